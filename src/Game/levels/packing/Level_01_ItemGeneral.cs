using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>
/// An object of the packing level that waits off screen and slides to its authored place:
/// <see cref="Show"/> tweens its world x back to where it was made, at 4 units a second.
/// </summary>
public class Level_01_ItemGeneral : GamesTouchableObject
{
    private const float ShowSpeed = 4f;

    public actionItemGeneral? OnItemGeneralShowComplete;

    /// <summary>Measures the object's rectangle in world units.</summary>
    public objectSizeGetter? script_objectSizeGetter;

    private Vector3 startPos;
    private TweenOptions? showOptions;

    /// <summary>The object's authored world position.</summary>
    public Vector3 StartPos => startPos;

    protected override void Awake()
    {
        startPos = Transform.Position;
    }

    public virtual void Init()
    {
    }

    public void Show()
    {
        OnShowStart();
        showOptions ??= new TweenOptions { Speed = ShowSpeed, Ease = EaseType.EaseOutSine, OnComplete = nameof(OnShowComplete) };
        var p = Transform.Position;
        World.Tweens.MoveTo(GameObject, new Vector3(startPos.X, p.Y, p.Z), showOptions);
    }

    protected virtual void OnShowStart()
    {
    }

    /// <summary>The object's measured rectangle, re-measured now (it moves).</summary>
    protected Rect MeasuredRect()
    {
        if (script_objectSizeGetter is not { } getter)
        {
            return default;
        }
        getter.ReInit();
        return getter.ObjectRect;
    }

    protected void SetWorldX(float x)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(x, p.Y, p.Z);
    }

    private void OnShowComplete() => OnItemGeneralShowComplete?.Invoke();
}
