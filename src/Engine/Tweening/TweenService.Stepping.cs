using System.Numerics;
using System.Runtime.CompilerServices;
using ParcelRelay.Engine.Messaging;

namespace ParcelRelay.Engine.Tweening;

/// <summary>The per-frame half of the service: advancing tweens and calling their operations.</summary>
public sealed partial class TweenService
{
    /// <summary>Frame times are floats: a tween whose frames add up to its duration but for rounding has ended.</summary>
    private const double EndTolerance = 1e-6;

    /// <summary>Advances every tween by the game or the real frame time, as each one asks.</summary>
    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        // Tweens asked for by callbacks during this loop land past this count and wait a frame.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = active[i];
            if (tween.Dead)
            {
                continue;
            }
            if (!tween.Target.IsAlive)
            {
                Retire(tween);
                continue;
            }
            if (!tween.Paused && tween.Target.ActiveInHierarchy)
            {
                Advance(tween, tween.IgnoreTimeScale ? unscaledDeltaTime : deltaTime);
            }
        }
        if (needsCompaction)
        {
            Compact();
        }
    }

    private void Advance(Tween tween, float delta)
    {
        if (tween.DelayRemaining > 0f)
        {
            tween.DelayRemaining -= delta;
            if (tween.DelayRemaining > 0f)
            {
                return;
            }
            // The part of the frame after the delay ran out already counts.
            delta = -tween.DelayRemaining;
            tween.DelayRemaining = 0f;
        }
        if (!tween.Started && !Begin(tween))
        {
            return;
        }
        tween.Elapsed += delta;
        if (tween.Loop == LoopType.None && tween.Elapsed >= tween.Duration - EndTolerance)
        {
            Finish(tween);
            return;
        }
        var eased = Easing.Evaluate(tween.Ease, Progress(tween));
        var value = TweenPose.At(tween, eased);
        TweenPose.Write(tween, value);
        SendUpdate(tween, value, eased);
    }

    /// <summary>Starts a tween whose delay is over; false when its start operation stopped it.</summary>
    private bool Begin(Tween tween)
    {
        tween.Started = true;
        var distance = TweenPose.Capture(tween);
        tween.Duration = tween.Speed is { } speed ? distance / speed : tween.Time;
        ReplaceRunning(tween);
        if (tween.OnStart is not null)
        {
            Send(tween.OnStartTarget!, tween.OnStart, tween.OnStartParams);
        }
        return !tween.Dead;
    }

    /// <summary>Where a tween stands in its cycle, 0..1; a ping-pong runs there and back per cycle.</summary>
    private static float Progress(Tween tween)
    {
        var duration = tween.Duration;
        if (duration <= 0f)
        {
            return 1f;
        }
        var cycle = tween.Loop == LoopType.PingPong ? 2d * duration : duration;
        // Keep the clock inside one cycle, so endless tweens keep their precision.
        if (tween.Elapsed >= cycle)
        {
            tween.Elapsed %= cycle;
        }
        var t = (float)(tween.Elapsed / duration);
        return t <= 1f ? t : 2f - t;
    }

    private void Finish(Tween tween)
    {
        var value = TweenPose.Final(tween);
        TweenPose.Write(tween, value);
        SendUpdate(tween, value, 1f);
        if (tween.Dead)
        {
            return;
        }
        // Retired before the completion runs, so the completion may start, stop or query tweens freely.
        var completeAction = tween.OnCompleteAction;
        var complete = tween.OnComplete;
        var completeTarget = tween.OnCompleteTarget!;
        var completeParams = tween.OnCompleteParams;
        Retire(tween);
        completeAction?.Invoke();
        if (complete is not null)
        {
            Send(completeTarget, complete, completeParams);
        }
    }

    private void ReplaceRunning(Tween tween)
    {
        if (Count(tween.Target) < 2)
        {
            return;
        }
        for (var i = 0; i < active.Count; i++)
        {
            var other = active[i];
            if (other != tween && !other.Dead && other.Started && other.Target == tween.Target && TweenPose.Conflict(other.Kind, tween.Kind))
            {
                Retire(other);
            }
        }
    }

    private static void SendUpdate(Tween tween, Vector3 value, float eased)
    {
        switch (tween.Kind)
        {
            case TweenKind.Value when tween.IsVectorValue:
                SendVectorUpdate(tween, value);
                break;
            case TweenKind.Value:
            case TweenKind.Volume:
                SendFloatUpdate(tween, value.X);
                break;
            default:
                SendTransformUpdate(tween, eased);
                break;
        }
    }

    private static void SendFloatUpdate(Tween tween, float value)
    {
        tween.ApplyVolume?.Invoke(value);
        tween.OnUpdateFloat?.Invoke(value);
        if (tween.OnUpdate is not null && !tween.Dead)
        {
            OperationInvoker.Send(tween.OnUpdateTarget!, tween.OnUpdate, value);
        }
    }

    private static void SendVectorUpdate(Tween tween, Vector3 value)
    {
        tween.OnUpdateVector?.Invoke(value);
        if (tween.OnUpdate is not null && !tween.Dead)
        {
            // The one box of this record is rewritten in place, so no frame allocates.
            Unsafe.Unbox<Vector3>(tween.VectorBox!) = value;
            OperationInvoker.Send(tween.OnUpdateTarget!, tween.OnUpdate, tween.VectorBox);
        }
    }

    /// <summary>Transform tweens report how far along their curve they are (eased; 1 at the end).</summary>
    private static void SendTransformUpdate(Tween tween, float eased)
    {
        tween.OnUpdateFloat?.Invoke(eased);
        if (tween.OnUpdate is not null && !tween.Dead)
        {
            OperationInvoker.Send(tween.OnUpdateTarget!, tween.OnUpdate);
        }
    }

    private static void Send(Core.GameObject target, string operation, object? parameter)
    {
        if (parameter is null)
        {
            OperationInvoker.Send(target, operation);
        }
        else
        {
            OperationInvoker.Send(target, operation, parameter);
        }
    }
}
