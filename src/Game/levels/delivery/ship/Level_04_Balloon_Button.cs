using System.Numerics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>
/// A big arrow at the left or right edge of the view, held to steer. It slides in from beyond its
/// edge and answers only once it is in place; sliding out it stops answering at once.
/// </summary>
public sealed class Level_04_Balloon_Button : ButtonsMain, ILevelTouchPiece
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

    public TouchableObjectController? script_TouchableObjectController { get; set; }

    /// <summary>Works out where it shows and hides along its edge, and waits hidden.</summary>
    public void Init()
    {
        var w = script_Sprite?.Size.X ?? 0f;
        var halfView = UsefulFeatures.CameraSize.X / 2f;
        var p = Transform.Position;
        var cameraX = World.MainCamera?.Transform.Position.X ?? 0f;
        if (selfArrowType == ARROW_TYPE.right)
        {
            showPos = new Vector3(cameraX + halfView - w / 2f - EdgeGap, p.Y, p.Z);
            hidePos = new Vector3(cameraX + halfView + w / 2f + EdgeGap, p.Y, p.Z);
        }
        else
        {
            showPos = new Vector3(cameraX + w / 2f - halfView + EdgeGap, p.Y, p.Z);
            hidePos = new Vector3(cameraX - halfView - w / 2f - EdgeGap, p.Y, p.Z);
        }
        Transform.Position = hidePos;
        script_TouchableObjectController?.AddUnprocessedObject(GameObject);
    }

    public void Show()
    {
        World.Tweens.Stop(GameObject, TweenKind.Move);
        World.Tweens.MoveTo(GameObject, showPos, new TweenOptions
        {
            Time = SlideTime,
            Ease = EaseType.EaseOutSine,
            OnComplete = nameof(OnShowComplete),
        });
    }

    public void Hide()
    {
        script_TouchableObjectController?.AddUnprocessedObject(GameObject);
        World.Tweens.Stop(GameObject, TweenKind.Move);
        World.Tweens.MoveTo(GameObject, hidePos, new TweenOptions { Time = SlideTime, Ease = EaseType.EaseInSine });
    }

    /// <summary>Whether the arrow is in place and answers presses.</summary>
    public bool IsLive => script_TouchableObjectController is { } touch && !touch.list_UnprocessedObjects.Contains(GameObject);

    private void OnShowComplete() => script_TouchableObjectController?.RemoveUnprocessedObject(GameObject);
}
