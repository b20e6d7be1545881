namespace ParcelRelay.Engine.Animation;

/// <summary>
/// A way out of a state: taken when its trigger is set (the trigger is then used up), when the
/// state's clip has run to <see cref="ExitTime"/>, or when both hold if it names both.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(int to, int trigger, float? exitTime)
    {
        To = to;
        Trigger = trigger;
        ExitTime = exitTime;
    }

    /// <summary>The index of the state it leads to.</summary>
    public int To { get; }

    /// <summary>The index of its trigger in <see cref="AnimatorController.TriggerNames"/>, or -1.</summary>
    public int Trigger { get; }

    /// <summary>Clip lengths into the state (1 is the end of the clip's first run), or null.</summary>
    public float? ExitTime { get; }
}
