using System.Numerics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>
/// The Next button that closes a page of the panel: it slides in (once per page) from its hidden
/// place to local x -0.52 and becomes touchable there; <see cref="Hide"/> slides it back.
/// </summary>
public class Level_01_ButtonNext : ButtonsMain, ILevelTouchPiece
{
    /// <summary>The level's touch controller, handed over by the template.</summary>
    public TouchableObjectController? script_TouchableObjectController { get; set; }

    public const float ShownX = -0.52f;

    public actionButtonNext? OnButtonNextHideComplete;

    private Vector3 startPos;
    private bool isShow;
    private TweenOptions? showOptions;
    private TweenOptions? hideOptions;

    public bool IsShow => isShow;

    protected override void Awake()
    {
        startPos = Transform.LocalPosition;
    }

    public void Show()
    {
        if (isShow)
        {
            return;
        }
        isShow = true;
        showOptions ??= new TweenOptions { Time = 1f, Ease = EaseType.EaseOutBack, IsLocal = true, OnComplete = nameof(OnShowComplete) };
        var p = Transform.LocalPosition;
        World.Tweens.MoveTo(GameObject, new Vector3(ShownX, p.Y, p.Z), showOptions);
    }

    public void Hide()
    {
        script_TouchableObjectController?.RemoveWatchObject(GameObject);
        isShow = false;
        hideOptions ??= new TweenOptions { Time = 1f, Ease = EaseType.EaseInBack, IsLocal = true, OnComplete = nameof(OnHideComplete) };
        var p = Transform.LocalPosition;
        World.Tweens.MoveTo(GameObject, new Vector3(startPos.X, p.Y, p.Z), hideOptions);
    }

    private void OnShowComplete() =>
        script_TouchableObjectController?.AddWatchObject(GameObject, this, selfTouchType, false);

    private void OnHideComplete() => OnButtonNextHideComplete?.Invoke();
}
