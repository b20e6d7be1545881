using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Tweening;

/// <summary>
/// How a tween runs. Defaults: 1 second, easeOutExpo, no delay, no loop, game clock, world space.
/// Operations named here are called by name on every component of their target object (the tweened
/// object when no target is given); the update operation gets the current value of a value tween.
/// </summary>
public sealed class TweenOptions
{
    public float Time { get; init; } = 1f;

    /// <summary>When set, the duration is the distance divided by this speed (units or degrees per second).</summary>
    public float? Speed { get; init; }

    public float Delay { get; init; }

    public EaseType Ease { get; init; } = EaseType.EaseOutExpo;

    public LoopType Loop { get; init; } = LoopType.None;

    /// <summary>Follow real time, so the tween runs while the game is paused.</summary>
    public bool IgnoreTimeScale { get; init; }

    /// <summary>Move, scale and rotate in the parent's space instead of the world's.</summary>
    public bool IsLocal { get; init; }

    /// <summary>A name to stop the tween by (the audio code names each fade after its clip).</summary>
    public string? Name { get; init; }

    public string? OnStart { get; init; }
    public GameObject? OnStartTarget { get; init; }
    public object? OnStartParams { get; init; }

    public string? OnUpdate { get; init; }
    public GameObject? OnUpdateTarget { get; init; }

    public string? OnComplete { get; init; }
    public GameObject? OnCompleteTarget { get; init; }
    public object? OnCompleteParams { get; init; }

    /// <summary>
    /// A delegate alternative to <see cref="OnUpdate"/>, called every frame with the value of a value
    /// tween, or with the eased progress (1 at the end) of a move, scale or rotate tween.
    /// </summary>
    public Action<float>? OnUpdateAction { get; init; }

    /// <summary>A delegate alternative to <see cref="OnComplete"/>.</summary>
    public Action? OnCompleteAction { get; init; }

    public static readonly TweenOptions Default = new();
}
