namespace ParcelRelay.Engine.Tweening;

/// <summary>
/// Names one tween. It carries a generation, so a handle kept after its tween ended never stops
/// the tween that later reuses the same slot.
/// </summary>
public readonly record struct TweenHandle(int Slot, int Generation)
{
    public static readonly TweenHandle None = new(-1, 0);
}
