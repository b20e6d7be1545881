using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>
/// An arrow button of the loader: offered, it slides up into view and answers once it has
/// arrived; withdrawn, it stops answering at once and slides below the screen edge.
/// </summary>
public class Level_04_Helicopter_Button : ButtonsMain, ILevelTouchPiece
{
    public enum ARROW_TYPE
    {
        none = 0,
        left = 1,
        right = 2,
        up = 3,
        down = 4,
    }

    public enum CONTROL_TYPE
    {
        none = 0,
        car = 1,
        loader = 2,
    }

    public const float ShowTime = 0.25f;

    public ARROW_TYPE arrowType;
    public CONTROL_TYPE controlType;
    public SpriteRenderControllier? script_Sprite;
    public bool isEnable;
    public Vector3 showPos;
    public Vector3 hidePos;

    public TouchableObjectController? script_TouchableObjectController { get; set; }

    /// <summary>
    /// Remembers its place in view and one below the screen edge (its panel stands at the middle of
    /// the view), goes below, and waits there unanswering.
    /// </summary>
    public void Init()
    {
        showPos = Transform.LocalPosition;
        var h = script_Sprite?.Size.Y ?? 0.4f;
        hidePos = new Vector3(showPos.X, -UsefulFeatures.CameraSize.Y / 2f - h / 2f - 0.001f, showPos.Z);
        isEnable = false;
        Transform.LocalPosition = hidePos;
        script_TouchableObjectController?.AddWatchObject(GameObject, this, selfTouchType, false);
        script_TouchableObjectController?.AddUnprocessedObject(GameObject);
    }

    public void SetEnable(bool flag)
    {
        if (flag == isEnable)
        {
            return;
        }
        isEnable = flag;
        World.Tweens.Stop(GameObject, TweenKind.Move);
        if (flag)
        {
            World.Tweens.MoveTo(GameObject, showPos, new TweenOptions
            {
                Time = ShowTime,
                Ease = EaseType.EaseOutSine,
                IsLocal = true,
                OnComplete = nameof(OnShowComplete),
            });
            return;
        }
        script_TouchableObjectController?.AddUnprocessedObject(GameObject);
        World.Tweens.MoveTo(GameObject, hidePos, new TweenOptions { Time = ShowTime, Ease = EaseType.EaseInSine, IsLocal = true });
    }

    public void OnShowComplete() => script_TouchableObjectController?.RemoveUnprocessedObject(GameObject);
}
