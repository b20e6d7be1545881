/*
 * Drops a box onto a floor and lets a SpeedRecorder on each of them note the relative velocity
 * reported when they touch. The reported speed must be that of the fall, not the small one left
 * after the contact is solved.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;

namespace ParcelRelay.Engine.Tests.Physics;

public sealed class RelativeVelocityTests
{
    [Fact]
    public void A_landing_reports_how_fast_the_two_met_not_what_the_solver_left()
    {
        var scene = new PhysicsScene();
        var floor = scene.Ground(new Vector2(0f, -1f), new Vector2(4f, 0.5f));
        var box = scene.Box(new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));
        var boxHeard = box.AddComponent(new SpeedRecorder());
        var floorHeard = floor.AddComponent(new SpeedRecorder());

        scene.StepSeconds(2f);

        // About 1.5 units of fall: some 5 units a second at the touch.
        Assert.InRange(boxHeard.Speeds.Single().Y, 4f, 7f);
        // Each side hears the other's velocity minus its own: about 0 - (-5) for the box, -5 - 0
        // for the floor. Single also demands exactly one touch for each.
        Assert.InRange(floorHeard.Speeds.Single().Y, -7f, -4f);
    }

    private sealed class SpeedRecorder : Component, ICollisionEnter2D
    {
        public List<Vector2> Speeds { get; } = new();

        public void OnCollisionEnter2D(Collision2D collision) => Speeds.Add(collision.RelativeVelocity);
    }
}
