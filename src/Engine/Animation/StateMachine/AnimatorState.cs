namespace ParcelRelay.Engine.Animation;

/// <summary>A state of an <see cref="AnimatorController"/>: the clip it plays and its ways out.</summary>
public sealed class AnimatorState : INamed
{
    private readonly AnimatorTransition[] transitions;

    public AnimatorState(int index, string name, AnimatorClip clip, float speed, AnimatorTransition[] transitions)
    {
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
        this.transitions = transitions;
    }

    public int Index { get; }

    public string Name { get; }

    public AnimatorClip Clip { get; }

    /// <summary>How fast the clip runs in this state.</summary>
    public float Speed { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    internal AnimatorTransition[] TransitionArray => transitions;
}
