/*
 * Checks that Transform derives world values from local ones through its parent, and local values
 * from world ones. The expected vectors are worked out by hand, and positions are mostly compared
 * through AssertNear because rotation and scaling leave small float errors.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Tests.Core;

public class TransformTests
{
    private readonly World world = new();

    [Fact]
    public void World_position_follows_parent_position_rotation_and_scale()
    {
        var parent = world.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(1f, 2f, 0f);
        parent.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        var child = world.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1f, 0f, -1f);

        // Scale comes first, then rotation, then the move: (1, 0) doubles to (2, 0), turns 90
        // degrees to (0, 2), and shifts by (1, 2) to (1, 4). The z scale is 1, so -1 stays.
        AssertNear(new Vector3(1f, 4f, -1f), child.Position);
        Assert.Equal(90f, child.EulerAngles.Z, 3);
        Assert.Equal(new Vector3(2f, 2f, 1f), child.LossyScale);

        // The child's world position has already been read once, so a remembered value would show
        // here as a stale result.
        parent.LocalPosition = Vector3.Zero;
        AssertNear(new Vector3(0f, 2f, -1f), child.Position);
    }

    [Fact]
    public void Setting_world_position_under_a_parent_sets_the_matching_local_position()
    {
        var parent = world.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(5f, 0f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = world.CreateObject("child", parent).Transform;

        // The parent's offset is taken away and its scale divided out: (7 - 5) / 2 = 1 and 2 / 2 =
        // 1.
        child.Position = new Vector3(7f, 2f, 0f);

        AssertNear(new Vector3(1f, 1f, 0f), child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_place_by_default()
    {
        var a = world.CreateObject("a").Transform;
        a.LocalPosition = new Vector3(3f, 3f, 0f);
        var b = world.CreateObject("b").Transform;
        b.LocalPosition = new Vector3(1f, 1f, 0f);

        // The world place stays, so the local position must be worked out anew: 1 - 3 = -2 on both
        // axes. The object also leaves the list of roots.
        b.SetParent(a);

        AssertNear(new Vector3(1f, 1f, 0f), b.Position);
        AssertNear(new Vector3(-2f, -2f, 0f), b.LocalPosition);
        Assert.DoesNotContain(b.GameObject, world.Objects.Roots);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // The message carries both vectors, because a bare Assert.True would not show how far
        // apart they were.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
