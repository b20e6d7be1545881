using System.Numerics;
using ParcelRelay.Engine.Physics;

namespace ParcelRelay.Engine.Tests.Physics;

public sealed class ContinuousCollisionTests
{
    // A small box thrown far faster than its own size per step must still land on a thin floor,
    // also while a slow box rests elsewhere (the sweeps are only skipped when every body is slow).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fast_small_box_does_not_pass_through_a_thin_floor(bool slowBoxBeside)
    {
        var scene = new PhysicsScene();
        scene.Ground(new Vector2(0f, 0f), new Vector2(20f, 0.05f));
        if (slowBoxBeside)
        {
            scene.Box(new Vector2(6f, 0.6f), new Vector2(1f, 1f));
        }
        var box = scene.Box(new Vector2(0f, 3f), new Vector2(0.2f, 0.2f));
        var body = box.GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(0f, -80f);

        scene.StepSeconds(0.5f);

        Assert.True(body.Position.Y > 0f, $"the box fell through the floor to {body.Position.Y}");
    }

    // The sweeps must not treat a trigger as a wall, even one made a trigger after it was built.
    [Fact]
    public void A_fast_small_box_passes_through_a_thin_trigger()
    {
        var scene = new PhysicsScene();
        scene.Ground(new Vector2(0f, 0f), new Vector2(20f, 0.05f)).GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var box = scene.Box(new Vector2(0f, 3f), new Vector2(0.2f, 0.2f));
        var body = box.GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(0f, -80f);

        scene.StepSeconds(0.5f);

        Assert.True(body.Position.Y < -10f, $"the trigger held the box at {body.Position.Y}");
    }
}
