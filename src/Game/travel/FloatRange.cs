using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Travel;

/// <summary>A range of floats drawn uniformly, both ends included.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static readonly FloatRange Zero = new(0f, 0f);

    public float Random() => Min == Max ? Min : GameRandom.Range(Min, Max);
}
