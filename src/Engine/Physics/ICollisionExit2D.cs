namespace ParcelRelay.Engine.Physics;

/// <summary>A component of an object whose solid colliders stopped touching another one.</summary>
public interface ICollisionExit2D
{
    /// <summary>The argument is reused and carries no contact points.</summary>
    void OnCollisionExit2D(Collision2D collision);
}
