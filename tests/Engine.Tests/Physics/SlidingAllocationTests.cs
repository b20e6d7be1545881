/*
 * Checks that a box sliding along a floor, alone or inside a trigger, allocates nothing per frame.
 * Both tests first run the scene for half a second, so that one-time allocations are over, and
 * then measure runs of 30 steps.
 */
using System.Numerics;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Testing;

namespace ParcelRelay.Engine.Tests.Physics;

public sealed class SlidingAllocationTests
{
    [Fact]
    public void A_box_sliding_along_a_floor_allocates_nothing_per_frame()
    {
        var scene = new PhysicsScene();
        scene.Ground(new Vector2(0f, -0.5f), new Vector2(400f, 1f));
        var box = scene.Box(new Vector2(-150f, 0.5f), new Vector2(1f, 1f));
        // A body that fell asleep would no longer exercise the contact code being measured.
        box.GetComponent<Rigidbody2D>()!.SleepingAllowed = false;
        scene.StepSeconds(0.5f);
        var body = box.GetComponent<Rigidbody2D>()!;

        var allocated = SteadyAllocation.Least(SteadyAllocation.Tries, () =>
        {
            for (var i = 0; i < 30; i++)
            {
                // Renews only the sideways speed, which friction would use up, and keeps Y as the
                // simulation left it.
                body.Velocity = new Vector2(6f, body.Velocity.Y);
                scene.Host.Step(1);
            }
        });

        Assert.True(body.Position.X > -150f, "the box should have slid along the floor");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_box_sliding_inside_a_trigger_allocates_nothing_per_frame()
    {
        var scene = new PhysicsScene();
        scene.Ground(new Vector2(0f, -0.5f), new Vector2(400f, 1f));
        // The zone covers y 0 to 2 and x -200 to 200, so the box is inside from the start and
        // stays there while it slides.
        var zone = scene.Ground(new Vector2(0f, 1f), new Vector2(400f, 2f), tag: "Zone");
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var box = scene.Box(new Vector2(-150f, 0.5f), new Vector2(1f, 1f));
        var heard = box.AddComponent<ContactRecorder>();
        var body = box.GetComponent<Rigidbody2D>()!;
        body.SleepingAllowed = false;
        scene.StepSeconds(0.5f);

        var allocated = SteadyAllocation.Least(SteadyAllocation.Tries, () =>
        {
            for (var i = 0; i < 30; i++)
            {
                body.Velocity = new Vector2(6f, body.Velocity.Y);
                scene.Host.Step(1);
            }
        });

        Assert.Contains(heard.Heard, h => h.Kind == "TriggerEnter" && h.Tag == "Zone");
        // An exit would mean that the contact was dropped during the slide, though the box never
        // left the zone.
        Assert.DoesNotContain(heard.Heard, h => h.Kind == "TriggerExit");
        Assert.Equal(0, allocated);
    }
}
