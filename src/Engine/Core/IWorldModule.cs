namespace ParcelRelay.Engine.Core;

/// <summary>
/// A service that plugs into the frame loop (physics, audio, particles...). Modules are called in
/// the order they were added.
/// </summary>
public interface IWorldModule
{
    /// <summary>One fixed step of game time, after the components' fixed-step hooks.</summary>
    void FixedStep(float deltaTime)
    {
    }

    /// <summary>Once per frame, after tweens and before destruction; gets real seconds.</summary>
    void LateUpdate(float unscaledDeltaTime)
    {
    }

    /// <summary>A component is gone for good; drop whatever refers to it.</summary>
    void ComponentRetired(Component component)
    {
    }
}
