namespace ParcelRelay.Engine.Physics;

/// <summary>A component of an object whose collider began to overlap a trigger (or is one).</summary>
public interface ITriggerEnter2D
{
    /// <summary>Runs after the fixed step in which the overlap began; <paramref name="other"/> is the other object's collider.</summary>
    void OnTriggerEnter2D(Collider2D other);
}
