namespace ParcelRelay.Engine.Animation;

/// <summary>Something looked up by its name in an animation file.</summary>
public interface INamed
{
    string Name { get; }
}
