using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Tweening;

/// <summary>
/// One pooled tween. The service owns it from registration until it is retired and handed back to
/// the pool; outside code only ever sees a <see cref="TweenHandle"/>.
/// </summary>
internal sealed class Tween
{
    public int Slot;
    public GameObject Target = null!;
    public TweenKind Kind;
    public string? Name;

    public float Time;
    public float? Speed;
    public float DelayRemaining;
    public EaseType Ease;
    public LoopType Loop;
    public bool IgnoreTimeScale;
    public bool IsLocal;

    /// <summary>What the caller asked for: a target, an amount, or the value tween's end.</summary>
    public Vector3 Requested;
    public Vector3 From;
    public Vector3 To;

    public string? OnStart;
    public GameObject? OnStartTarget;
    public object? OnStartParams;
    public string? OnUpdate;
    public GameObject? OnUpdateTarget;
    public string? OnComplete;
    public GameObject? OnCompleteTarget;
    public object? OnCompleteParams;
    public Action<float>? OnUpdateFloat;
    public Action<Vector3>? OnUpdateVector;
    public Action? OnCompleteAction;
    public Action<float>? ApplyVolume;

    /// <summary>A vector value tween's value, boxed once and rewritten in place for update operations.</summary>
    public object? VectorBox;

    public bool IsVectorValue;
    public bool Started;
    public bool Paused;
    public bool Dead;
    public float Duration;
    /// <summary>Seconds since the start; a double, so that thousands of frame times add up exactly enough.</summary>
    public double Elapsed;

    public void Reset()
    {
        Target = null!;
        Name = null;
        Speed = null;
        Requested = From = To = default;
        OnStart = OnUpdate = OnComplete = null;
        OnStartTarget = OnUpdateTarget = OnCompleteTarget = null;
        OnStartParams = OnCompleteParams = null;
        OnUpdateFloat = null;
        OnUpdateVector = null;
        OnCompleteAction = null;
        ApplyVolume = null;
        IsVectorValue = Started = Paused = Dead = false;
        Duration = DelayRemaining = 0f;
        Elapsed = 0d;
    }
}
