using System.Numerics;
using ParcelRelay.Engine.Animation;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>
/// One spinning coin of a flying-coin effect: it fades in while it bursts away from the start
/// point, then flies to the end point and is gone. It moves in its effect's space, which hangs
/// under the counter, so the flight keeps its place on screen while the camera moves.
/// </summary>
public sealed class GameCoin : Component
{
    /// <summary>World units per second of the flight to the end point.</summary>
    public const float FlySpeed = 2f;

    public actionGameCoin? OnGameCoinHideComplete;

    /// <summary>The spinning coin.</summary>
    public SkeletonAnimation? animationCoin;

    // The flight's options never change (the end point is passed on its own), so every coin shares them.
    private static readonly TweenOptions flyOptions = new()
    {
        Speed = FlySpeed,
        Ease = EaseType.EaseInSine,
        IsLocal = true,
        OnComplete = nameof(OnHideComplete),
    };

    /// <summary>A still coin drawn instead when the spinning coin's file is missing; may be absent.</summary>
    public SpriteRenderer? fallbackSprite;

    private Vector3 endPoint;
    private Vector3 endPointLocal;
    private float showTime;

    public Vector3 EndPoint => endPoint;

    public float ShowTime => showTime;

    /// <summary>Bursts out from <paramref name="startPoint"/> towards <paramref name="angle"/> degrees, then flies to <paramref name="endPoint"/>.</summary>
    public void Show(Vector3 startPoint, Vector3 endPoint, float showTime, float delay, float angle, float dist)
    {
        this.showTime = showTime;
        this.endPoint = endPoint;
        OnAlphaUpdate(0f);
        Transform.Position = startPoint;
        // Taken in the effect's space now: that space follows the camera, the world does not.
        endPointLocal = Transform.Parent is { } parent ? parent.InverseTransformPoint(endPoint) : endPoint;
        World.Tweens.ValueTo(GameObject, 0f, 1f, new TweenOptions
        {
            Time = showTime,
            Delay = delay,
            Ease = EaseType.EaseOutSine,
            OnUpdate = nameof(OnAlphaUpdate),
        });
        var radians = angle * (MathF.PI / 180f);
        var local = Transform.LocalPosition;
        World.Tweens.MoveTo(GameObject, new Vector3(MathF.Cos(radians) * dist, MathF.Sin(radians) * dist, local.Z), new TweenOptions
        {
            Time = showTime,
            Delay = delay,
            Ease = EaseType.EaseOutSine,
            IsLocal = true,
            OnComplete = nameof(OnShowComplete),
        });
    }

    /// <summary>Sets the alpha of every part of the coin.</summary>
    public void OnAlphaUpdate(float alpha)
    {
        animationCoin?.Skeleton.SetSlotsAlpha(alpha);
        if (fallbackSprite is not null)
        {
            fallbackSprite.Color = fallbackSprite.Color with { A = alpha };
        }
    }

    /// <summary>The burst is over: off to the end point.</summary>
    public void OnShowComplete() => World.Tweens.MoveTo(GameObject, endPointLocal, flyOptions);

    /// <summary>Arrived: reports and goes.</summary>
    public void OnHideComplete()
    {
        OnGameCoinHideComplete?.Invoke(this);
        GameObject.Destroy();
    }
}
