using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Tweening;

/// <summary>Runs the world's tweens.</summary>
public sealed partial class TweenService
{
    private readonly World world;

    internal TweenService(World world) => this.world = world;

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
    }

    internal void ObjectRetired(GameObject obj)
    {
    }
}
