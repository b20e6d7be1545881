namespace ParcelRelay.Engine.Physics;

/// <summary>A component of an object whose solid collider began to touch another one.</summary>
public interface ICollisionEnter2D
{
    /// <summary>Runs after the fixed step in which the touch began. The argument is reused: do not keep it.</summary>
    void OnCollisionEnter2D(Collision2D collision);
}
