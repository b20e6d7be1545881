/*
 * Appends an entry to one list for each contact hook it receives, in arrival order, so a test can
 * attach it to an object, step the world and then check kinds, partners and normals. The other
 * object's tag is copied as the hook runs, so later changes to that object leave the entry as it
 * was.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;

namespace ParcelRelay.Engine.Tests.Physics;

/// <summary>Writes down every contact hook it receives.</summary>
public sealed class ContactRecorder : Component, ITriggerEnter2D, ITriggerExit2D, ICollisionEnter2D, ICollisionExit2D
{
    public readonly List<(string Kind, Collider2D Other, string Tag, Vector2 Normal)> Heard = new();

    public int Count(string kind) => Heard.Count(h => h.Kind == kind);

    public void OnTriggerEnter2D(Collider2D other) => Heard.Add(("TriggerEnter", other, other.GameObject.Tag, Vector2.Zero));

    public void OnTriggerExit2D(Collider2D other) => Heard.Add(("TriggerExit", other, other.GameObject.Tag, Vector2.Zero));

    public void OnCollisionEnter2D(Collision2D collision) =>
        Heard.Add(("CollisionEnter", collision.Collider, collision.GameObject.Tag, collision.Normal));

    /// <summary>
    /// Stores a zero normal on purpose of shape only: a normal is worth checking on CollisionEnter
    /// entries alone.
    /// </summary>
    public void OnCollisionExit2D(Collision2D collision) =>
        Heard.Add(("CollisionExit", collision.Collider, collision.GameObject.Tag, Vector2.Zero));
}
