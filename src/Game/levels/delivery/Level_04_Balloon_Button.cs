using System.Numerics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Delivery;

/// <summary>An arrow button at a side edge of the view: it slides in to be pressed and out of the view when not wanted.</summary>
public sealed class Level_04_Balloon_Button : ButtonsMain
{
    public enum ARROW_TYPE
    {
        left = 0,
        right = 1,
    }

    public const float EdgeGap = 0.02f;
    public const float SlideTime = 0.5f;

    public ARROW_TYPE selfArrowType;
    public SpriteRenderControllier? script_Sprite;
    public Vector3 showPos;
    public Vector3 hidePos;

    /// <summary>The touch controller whose ignored set holds the button while it is out of the view.</summary>
    public TouchableObjectController? script_Touch;

    private Action? onShowComplete;

    /// <summary>Works out its two places at the side edge and waits out of the view.</summary>
    public void Init()
    {
        var w = script_Sprite?.Size.X ?? 0.3f;
        var half = UsefulFeatures.CameraSize.X / 2f;
        var position = Transform.Position;
        var (show, hide) = selfArrowType == ARROW_TYPE.right
            ? (half - w / 2f - EdgeGap, half + w / 2f + EdgeGap)
            : (w / 2f - half + EdgeGap, -half - w / 2f - EdgeGap);
        showPos = new Vector3(show, position.Y, position.Z);
        hidePos = new Vector3(hide, position.Y, position.Z);
        Transform.Position = hidePos;
        Ignore(true);
    }

    public void Show()
    {
        onShowComplete ??= OnShowComplete;
        World.Tweens.Stop(GameObject);
        World.Tweens.MoveTo(GameObject, showPos, new TweenOptions { Time = SlideTime, Ease = EaseType.EaseOutSine, OnCompleteAction = onShowComplete });
    }

    public void Hide()
    {
        Ignore(true);
        World.Tweens.Stop(GameObject);
        World.Tweens.MoveTo(GameObject, hidePos, new TweenOptions { Time = SlideTime, Ease = EaseType.EaseInSine });
    }

    public void OnShowComplete() => Ignore(false);

    /// <summary>Puts the button in or takes it out of the touch controller's ignored set.</summary>
    public void Ignore(bool ignored)
    {
        if (script_Touch is not { } touch)
        {
            return;
        }
        var listed = touch.list_UnprocessedObjects.Contains(GameObject);
        if (ignored && !listed)
        {
            touch.list_UnprocessedObjects.Add(GameObject);
        }
        else if (!ignored && listed)
        {
            touch.list_UnprocessedObjects.Remove(GameObject);
        }
    }
}
