/*
 * Exercises the 2D physics module from outside: tests build a small scene, step it through the
 * headless host, then read transforms, bodies, recorded contacts or query results. Recorders are
 * attached before the first step, so the whole contact history of a run is in their lists.
 * Expected positions follow from box sizes and a gravity of 9.81 downwards, and tests that need
 * exact or undisturbed motion set gravity to zero first.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;

namespace ParcelRelay.Engine.Tests.Physics;

public class PhysicsWorld2DTests
{
    [Fact]
    public void Of_adds_one_module_and_finds_it_again()
    {
        var world = new World();
        var first = PhysicsWorld2D.Of(world);
        // The module belongs to the world: a second call must return the same instance, or callers
        // would each simulate their own set of bodies.
        Assert.Same(first, PhysicsWorld2D.Of(world));
        Assert.Same(first, world.GetModule<PhysicsWorld2D>());
        Assert.Equal(new Vector2(0f, -9.81f), first.Gravity);
    }

    [Fact]
    public void A_box_falls_onto_a_static_box_and_comes_to_rest_on_it()
    {
        var scene = new PhysicsScene();
        scene.Ground(new Vector2(0f, -1f), new Vector2(4f, 0.5f));
        var box = scene.Box(new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));
        var body = box.GetComponent<Rigidbody2D>()!;

        // Free fall for 0.3 s covers about 0.44 units, so the box is near y = 0.56 and still well
        // above the floor.
        scene.StepSeconds(0.3f);
        Assert.True(box.Transform.Position.Y < 0.9f, "the transform follows the falling body");

        scene.StepSeconds(3f);
        // The floor is centred at -1 with half height 0.25, so its top is at -0.75; the box adds
        // its own half height of 0.25 and rests at -0.5. The tolerance leaves room for a little
        // overlap or gap at the contact.
        Assert.Equal(-0.5f, box.Transform.Position.Y, 0.03f);
        Assert.Equal(0f, box.Transform.Position.X, 0.001f);
        Assert.True(body.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void A_box_landing_hears_an_upward_normal_and_the_floor_a_downward_one()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground(new Vector2(0f, -1f), new Vector2(4f, 0.5f), tag: "Floor");
        var box = scene.Box(new Vector2(0f, 0f), new Vector2(0.5f, 0.5f), tag: "Parcel");
        var boxHears = box.AddComponent<ContactRecorder>();
        var groundHears = ground.AddComponent<ContactRecorder>();

        scene.StepSeconds(2f);

        // The box lands early in the two seconds and then lies still, so a single entry also shows
        // that a lasting contact does not repeat its enter hook.
        var landing = Assert.Single(boxHears.Heard);
        Assert.Equal("CollisionEnter", landing.Kind);
        Assert.Equal("Floor", landing.Tag);
        Assert.Same(ground.GetComponent<BoxCollider2D>(), landing.Other);
        // The normal points from the other collider towards the one being told: up for the box,
        // down for the floor. Swapping the two sides would flip both signs.
        Assert.Equal(1f, landing.Normal.Y, 0.01f);
        var hit = Assert.Single(groundHears.Heard);
        Assert.Equal("Parcel", hit.Tag);
        Assert.Equal(-1f, hit.Normal.Y, 0.01f);
    }

    [Fact]
    public void A_trigger_reports_enter_and_exit_to_every_component_of_both_objects()
    {
        var scene = new PhysicsScene();
        var zone = scene.World.CreateObject("Zone");
        zone.Tag = "Zone";
        // The zone reaches from y = -0.25 to 0.25. A box with half height 0.1 touches it from
        // about y = 0.35 down to -0.35, and 1.5 s of free fall from y = 1 carries it far past
        // both.
        var zoneCollider = zone.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 0.5f), IsTrigger = true });
        var zoneHears = zone.AddComponent<ContactRecorder>();
        var box = scene.Box(new Vector2(0f, 1f), new Vector2(0.2f, 0.2f), tag: "Parcel");
        // Two recorders on one object prove that the hook goes to all matching components and not
        // just to the first one found.
        var first = box.AddComponent<ContactRecorder>();
        var second = box.AddComponent<ContactRecorder>();

        scene.StepSeconds(1.5f);

        foreach (var recorder in new[] { first, second })
        {
            Assert.Equal(new[] { "TriggerEnter", "TriggerExit" }, recorder.Heard.Select(h => h.Kind));
            Assert.All(recorder.Heard, h => Assert.Same(zoneCollider, h.Other));
            Assert.All(recorder.Heard, h => Assert.Equal("Zone", h.Tag));
        }
        Assert.Equal(new[] { "TriggerEnter", "TriggerExit" }, zoneHears.Heard.Select(h => h.Kind));
        Assert.All(zoneHears.Heard, h => Assert.Equal("Parcel", h.Tag));
        Assert.True(box.Transform.Position.Y < -1f, "a trigger does not stop what passes through");
    }

    [Fact]
    public void OverlapPoint_finds_the_colliders_under_the_point_and_no_others()
    {
        var scene = new PhysicsScene();
        var box = scene.Ground(new Vector2(0f, 0f), new Vector2(1f, 1f));
        var circleObject = scene.World.CreateObject("Circle");
        circleObject.Transform.Position = new Vector3(0.6f, 0f, 0f);
        var circle = circleObject.AddComponent(new CircleCollider2D { Radius = 0.3f, IsTrigger = true });
        var far = scene.World.CreateObject("Far");
        far.Transform.Position = new Vector3(3f, 0f, 0f);
        far.AddComponent(new PolygonCollider2D { Points = new[] { new Vector2(-0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 0.5f) } });
        var found = new List<Collider2D>();

        // The box ends at x = 0.5 and the circle starts at 0.6 - 0.3 = 0.3, so x = 0.45 lies in
        // both. No step has run yet, so the query must already know colliders that were just
        // added, triggers included.
        scene.Physics.OverlapPoint(new Vector2(0.45f, 0f), found);
        Assert.Equal(2, found.Count);
        Assert.Contains(box.GetComponent<BoxCollider2D>()!, found);
        Assert.Contains(circle, found);

        found.Clear();
        // Seen from the polygon's own centre the point is (0.4, 0.4). The slanted edge runs where
        // x + y = 0.5, and 0.8 is beyond it, so a test against bounds alone would wrongly report a
        // hit.
        scene.Physics.OverlapPoint(new Vector2(3.4f, 0.4f), found);
        Assert.Empty(found); // inside the polygon's box but outside its slanted edge

        found.Clear();
        Assert.Equal(1, scene.Physics.OverlapPoint(new Vector2(3f, 0.1f), found));
    }

    [Fact]
    public void Raycast_reports_every_collider_on_the_ray_nearest_first_and_a_zero_ray_is_a_point_test()
    {
        var scene = new PhysicsScene();
        scene.Ground(new Vector2(2f, 0f), new Vector2(0.5f, 0.5f), tag: "Near");
        scene.Ground(new Vector2(4f, 0f), new Vector2(0.5f, 0.5f), tag: "Far");
        scene.Ground(new Vector2(3f, 2f), new Vector2(0.5f, 0.5f), tag: "Off");
        var hits = new List<RaycastHit2D>();

        // The ray runs along y = 0, while the "Off" box only covers y from 1.75 to 2.25 and is
        // missed.
        Assert.Equal(2, scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX, float.PositiveInfinity, hits));
        Assert.Equal(new[] { "Near", "Far" }, hits.Select(h => h.Collider.GameObject.Tag));
        // Distance is measured to the surface that is hit: centre 2 minus half width 0.25 gives
        // 1.75. The normal of that face points back against the ray.
        Assert.Equal(1.75f, hits[0].Distance, 0.01f);
        Assert.Equal(-1f, hits[0].Normal.X, 0.01f);

        hits.Clear();
        // The far box begins at x = 3.75, beyond the limit of 3, which leaves the near one.
        Assert.Equal(1, scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 3f, hits));

        hits.Clear();
        // With no direction there is nothing to travel along, so the infinite length must not
        // matter; the start point lies inside the "Off" box and that is the hit.
        scene.Physics.Raycast(new Vector2(3f, 2.1f), Vector2.Zero, float.PositiveInfinity, hits);
        Assert.Equal("Off", Assert.Single(hits).Collider.GameObject.Tag);
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.None, false)]
    [InlineData(RigidbodyConstraints2D.FreezeRotation, true)]
    public void A_twisted_body_turns_unless_its_rotation_is_frozen(RigidbodyConstraints2D constraints, bool staysUpright)
    {
        var scene = new PhysicsScene();
        // Without gravity the torque is the only influence, so a change of angle can come from
        // nothing else.
        scene.Physics.Gravity = Vector2.Zero;
        var box = scene.Box(Vector2.Zero, new Vector2(0.5f, 0.5f));
        var body = box.GetComponent<Rigidbody2D>()!;
        body.Constraints = constraints;

        for (var i = 0; i < 30; i++)
        {
            body.AddTorque(2f);
            scene.Host.Step();
        }

        // Comparing with the flag tests both rows at once: the frozen body must stay within 0.01,
        // and the free one must really have turned by at least that much. The transform and the
        // body are checked apart because they could drift out of step.
        Assert.Equal(staysUpright, MathF.Abs(box.Transform.EulerAngles.Z) < 0.01f);
        Assert.Equal(staysUpright, MathF.Abs(body.Rotation) < 0.01f);
    }

    [Fact]
    public void A_frozen_axis_keeps_its_place_while_the_other_moves()
    {
        var scene = new PhysicsScene();
        var box = scene.Box(Vector2.Zero, new Vector2(0.5f, 0.5f));
        var body = box.GetComponent<Rigidbody2D>()!;
        body.Constraints = RigidbodyConstraints2D.FreezePositionX;

        // The impulse pushes along the frozen axis while gravity pulls along the free one; half a
        // second of falling gives about 1.2 units.
        body.AddImpulse(new Vector2(3f, 0f));
        scene.StepSeconds(0.5f);

        Assert.Equal(0f, box.Transform.Position.X, 0.001f);
        Assert.True(box.Transform.Position.Y < -0.5f);
    }

    [Fact]
    public void A_weld_keeps_two_bodies_together_when_one_is_pushed()
    {
        var scene = new PhysicsScene();
        scene.Physics.Gravity = Vector2.Zero;
        var a = scene.Box(Vector2.Zero, new Vector2(0.5f, 0.5f));
        var b = scene.Box(new Vector2(1f, 0f), new Vector2(0.5f, 0.5f));
        // This body has no joint and serves as a control: it must stay put while the welded pair
        // moves.
        var loose = scene.Box(new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));
        b.AddComponent(new FixedJoint2D { ConnectedBody = a.GetComponent<Rigidbody2D>() });
        scene.Host.Step(2);

        // The push is at right angles to the line between the two bodies, so the pair may spin as
        // it moves. That is why the checks below compare the length of the offset and the two
        // angles, not the offset itself.
        a.GetComponent<Rigidbody2D>()!.AddImpulse(new Vector2(0f, -2f));
        scene.StepSeconds(1f);

        var offset = b.Transform.Position - a.Transform.Position;
        Assert.True(a.Transform.Position.Y < -0.5f, "the pushed body moved");
        Assert.Equal(1f, new Vector2(offset.X, offset.Y).Length(), 0.02f);
        Assert.Equal(b.Transform.EulerAngles.Z, a.Transform.EulerAngles.Z, 0.5f);
        Assert.Equal(1f, loose.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void A_destroyed_object_leaves_the_simulation_and_the_other_hears_the_contact_end()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground(new Vector2(0f, -1f), new Vector2(4f, 0.5f));
        // Placed exactly at its resting height, so the contact begins without a fall.
        var box = scene.Box(new Vector2(0f, -0.5f), new Vector2(0.5f, 0.5f));
        var boxHears = box.AddComponent<ContactRecorder>();
        var groundHears = ground.AddComponent<ContactRecorder>();
        scene.StepSeconds(0.5f);
        Assert.Equal(1, boxHears.Count("CollisionEnter"));

        ground.Destroy();
        scene.StepSeconds(1f);

        // The survivor hears the exit although its partner is gone, and hears it once.
        Assert.Equal(1, boxHears.Count("CollisionExit"));
        Assert.Equal(1, boxHears.Count("CollisionEnter"));
        // The destroyed object's recorder keeps just its enter entry; the end of the contact is
        // not delivered to it.
        Assert.Single(groundHears.Heard);
        Assert.True(box.Transform.Position.Y < -2f, "nothing holds the box up any more");
        // The point was inside the ground but well to the side of the falling box, so a hit here
        // could only be a leftover collider.
        Assert.Empty(Found(scene, new Vector2(1.5f, -1f)));
    }

    [Fact]
    public void Moving_a_transform_by_hand_teleports_its_body_and_a_static_collider()
    {
        var scene = new PhysicsScene();
        scene.Physics.Gravity = Vector2.Zero;
        var box = scene.Box(Vector2.Zero, new Vector2(0.5f, 0.5f));
        var wall = scene.Ground(new Vector2(-3f, 0f), new Vector2(0.5f, 0.5f));
        scene.Host.Step(3);

        // The z of 1 has no counterpart in a 2D body. It must survive the steps that follow, when
        // the body's position is written back to the transform.
        box.Transform.Position = new Vector3(5f, 2f, 1f);
        wall.Transform.Position = new Vector3(-3f, 3f, 0f);
        scene.Host.Step(3);

        Assert.Equal(new Vector2(5f, 2f), box.GetComponent<Rigidbody2D>()!.Position);
        Assert.Equal(new Vector3(5f, 2f, 1f), box.Transform.Position);
        // Looking at both places shows that the static collider was moved, not copied or left
        // behind.
        Assert.Single(Found(scene, new Vector2(-3f, 3f)));
        Assert.Empty(Found(scene, new Vector2(-3f, 0f)));
    }

    /// <summary>
    /// Uses a new list for each query, so results from an earlier point cannot leak into a check.
    /// </summary>
    private static List<Collider2D> Found(PhysicsScene scene, Vector2 point)
    {
        var found = new List<Collider2D>();
        scene.Physics.OverlapPoint(point, found);
        return found;
    }
}
