namespace ParcelRelay.Engine.Physics;

/// <summary>A component of an object whose trigger overlap ended (also when the other object is destroyed).</summary>
public interface ITriggerExit2D
{
    void OnTriggerExit2D(Collider2D other);
}
