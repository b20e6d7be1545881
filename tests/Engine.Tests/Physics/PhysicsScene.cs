/*
 * Builds a world with a headless host and its 2D physics module, and lets a test place boxes and
 * advance time through that host. An object given only a collider stays where it is put, while one
 * that also gets a rigidbody falls and can be pushed.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Engine.Physics;

namespace ParcelRelay.Engine.Tests.Physics;

/// <summary>A world with helpers to put boxes into it.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene()
    {
        World = new World(new WorldOptions { Screen = new ScreenSize(1280, 720) });
        Host = new HeadlessHost(World);
        Physics = PhysicsWorld2D.Of(World);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public PhysicsWorld2D Physics { get; }

    /// <summary>A box without a body: static.</summary>
    public GameObject Ground(Vector2 position, Vector2 size, string tag = "Ground")
    {
        var obj = World.CreateObject("Ground");
        obj.Tag = tag;
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent(new BoxCollider2D { Size = size });
        return obj;
    }

    /// <summary>
    /// The rigidbody added after the collider is what sets this apart from Ground; it starts under
    /// the world's gravity, so a test that wants it to float must clear Gravity first.
    /// </summary>
    public GameObject Box(Vector2 position, Vector2 size, string tag = "Box")
    {
        var obj = World.CreateObject("Box");
        obj.Tag = tag;
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent(new BoxCollider2D { Size = size });
        obj.AddComponent<Rigidbody2D>();
        return obj;
    }

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);
}
