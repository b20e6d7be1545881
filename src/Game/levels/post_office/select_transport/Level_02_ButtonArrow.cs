using System.Numerics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.PostOffice.SelectTransport;

/// <summary>
/// An arrow at a side of the view that turns the model pages by <see cref="pageNext"/>. It waits
/// just past its edge, slides in, and vanishes (ignoring touches) where there is no page to turn to.
/// </summary>
public sealed class Level_02_ButtonArrow : ButtonsMain, ILevelTouchPiece
{
    public TouchableObjectController? script_TouchableObjectController { get; set; }

    private const float SlideSeconds = 1f;
    private const float EdgeGap = 0.05f;

    public SpriteRenderControllier? script_Sprite;

    /// <summary>Level data: +1 turns forward, −1 back.</summary>
    public int pageNext = 1;

    private Vector3 showPos;
    private Vector3 hidePos;
    private bool isPlaced;

    public Vector3 ShowPos => showPos;

    /// <summary>Whether the arrow is drawn and answers (there is a page its way).</summary>
    public bool IsAvailable { get; private set; } = true;

    protected override void Start()
    {
        base.Start();
        Place();
    }

    public void Show()
    {
        Place();
        World.Tweens.MoveTo(GameObject, new Vector3(showPos.X, Transform.Position.Y, Transform.Position.Z), new TweenOptions
        {
            Time = SlideSeconds,
            Ease = EaseType.EaseOutSine,
            OnComplete = nameof(OnShowComplete),
        });
    }

    public void Hide()
    {
        Place();
        if (Touch is { } touch)
        {
            touch.RemoveUnprocessedObject(GameObject);
            touch.RemoveWatchObject(GameObject);
        }
        World.Tweens.MoveTo(GameObject, new Vector3(hidePos.X, Transform.Position.Y, Transform.Position.Z), new TweenOptions
        {
            Time = SlideSeconds,
            Ease = EaseType.EaseInSine,
        });
    }

    /// <summary>Hides the arrow (and has its touches ignored) when there is no page its way from <paramref name="curPage"/>.</summary>
    public void SetButtonActive(int curPage)
    {
        IsAvailable = !((curPage >= Level_02_TransportSybtypeController.PageCount - 1 && pageNext > 0) || (curPage <= 0 && pageNext < 0));
        if (IsAvailable)
        {
            Touch?.RemoveUnprocessedObject(GameObject);
        }
        else
        {
            Touch?.AddUnprocessedObject(GameObject);
        }
        if (script_Sprite?.selfSprite is { } renderer)
        {
            renderer.Enabled = IsAvailable;
        }
    }

    private void OnShowComplete() => Touch?.AddWatchObject(GameObject, this, selfTouchType, false);

    // Worked out once, from where the template put the arrow (its side) and the sprite's width.
    private void Place()
    {
        if (isPlaced)
        {
            return;
        }
        isPlaced = true;
        var width = script_Sprite?.Size.X ?? 0f;
        var half = UsefulFeatures.CameraSize.X / 2f;
        var p = Transform.Position;
        var side = Transform.LocalPosition.X >= 0f ? 1f : -1f;
        hidePos = new Vector3(side * (half + width / 2f), p.Y, p.Z);
        showPos = new Vector3(side * (half - width / 2f - EdgeGap), p.Y, p.Z);
        Transform.Position = hidePos;
    }

    private TouchableObjectController? Touch => script_TouchableObjectController;
}
