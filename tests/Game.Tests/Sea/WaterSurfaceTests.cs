/*
 * Checks the water surface as a row of nodes, each with a height in ypositions and a speed in
 * velocities: how many there are, how the line and body are laid over them, and how a kick at the
 * right end spreads and dies away. The tests write or read these arrays directly and step the
 * scene's host to let the wave move. GameRandom is reseeded where kicks are timed, so that a run
 * can be repeated.
 */
using System.Numerics;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Tests.Sea;

[Collection(GameCollection.Name)]
public class WaterSurfaceTests
{
    /// <summary>
    /// The width is rounded before it is multiplied: 4.5 goes to 4 and gives 100, 5.5 goes to 6 and
    /// gives 150, and 0.2 goes to 0 and gives no segments.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 100)]
    [InlineData(5.5f, 150)]
    [InlineData(4.27f, 100)]
    [InlineData(0.2f, 0)]
    public void The_width_rounded_half_to_even_gives_25_segments_per_unit(float width, int segments) =>
        Assert.Equal(segments, Water.SegmentCount(width));

    [Fact]
    public void The_surface_is_built_flat_with_its_line_and_body_on_every_node()
    {
        var scene = new WaterScene();
        var water = scene.Water;

        // 100 segments need 101 nodes, and the line has an upper and a lower vertex at each, hence
        // 202 below. The nodes still span the full 4.5, so they stand 0.045 apart.
        Assert.Equal(101, water.NodeCount);
        Assert.Equal(WaterScene.Left, water.xpositions[0]);
        Assert.Equal(WaterScene.Left + WaterScene.Width, water.xpositions[^1], 0.0001f);
        Assert.All(water.ypositions, y => Assert.Equal(0f, y));
        Assert.Equal(202, water.Body!.VertexCount);
        Assert.Equal(Water.LineWidth, water.Body.Vertices[0].Position.Y - water.Body.Vertices[1].Position.Y, 0.0001f);
        Assert.Equal(-1f, water.bodyFill!.Vertices[1].Position.Y);
    }

    [Fact]
    public void A_kick_at_the_right_end_travels_left_along_the_line_and_fades()
    {
        var scene = new WaterScene();
        var water = scene.Water;
        water.velocities[^1] = 0.15f;
        var middle = water.NodeCount / 2;
        var reachedMiddle = false;
        var firstMoved = -1;

        // The loop stops at the first step that moves the middle, so the far end is compared
        // before the wave has had time to reach it.
        for (var step = 0; step < 400 && !reachedMiddle; step++)
        {
            scene.Host.Step();
            reachedMiddle = MathF.Abs(water.ypositions[middle]) > 1e-3f;
            if (firstMoved < 0 && MathF.Abs(water.ypositions[water.NodeCount - 10]) > 1e-3f)
            {
                firstMoved = step;
            }
        }
        Assert.True(reachedMiddle, "the wave reaches the middle of the line");
        Assert.True(firstMoved >= 0, "nodes near the kick move before the middle ones");
        Assert.True(MathF.Abs(water.ypositions[0]) < MathF.Abs(water.ypositions[middle]) + 1e-3f,
            "the far end has not moved more than the middle yet");

        scene.Host.StepSeconds(40f);
        Assert.All(water.ypositions, y => Assert.True(MathF.Abs(y) < 0.005f, $"the wave has faded ({y})"));
    }

    [Fact]
    public void Kicks_come_every_three_to_five_seconds_until_stopped()
    {
        GameRandom.Reseed(7);
        var scene = new WaterScene();
        var water = scene.Water;
        var last = water.NodeCount - 1;

        water.AddSplash();
        // The first kick comes at once, before any step, so the count below does not include it.
        Assert.InRange(water.velocities[last], 0.05f, 0.15f);
        var kicks = CountKicks(scene, 11f);
        // Waits of 5 seconds give kicks at 5 and 10, and waits of 3 seconds give them at 3, 6 and
        // 9.
        Assert.InRange(kicks, 2, 3);

        water.StopSplash();
        // 12 seconds is longer than the longest wait, so a kick still pending after the stop would
        // be seen.
        Assert.Equal(0, CountKicks(scene, 12f));
    }

    [Fact]
    public void Starting_the_kicks_twice_keeps_one_chain_of_them()
    {
        GameRandom.Reseed(3);
        var scene = new WaterScene();
        scene.Water.AddSplash();
        scene.Water.AddSplash();

        // One chain fits at most three kicks into 10 seconds; two chains side by side would
        // normally exceed that.
        Assert.InRange(CountKicks(scene, 10f), 1, 3);
    }

    /// <summary>Kicks seen as jumps of the last node's speed over the given time.</summary>
    private static int CountKicks(WaterScene scene, float seconds)
    {
        var water = scene.Water;
        var kicks = 0;
        var frames = (int)(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            // Read again before each step, so that only the change within one step is compared and
            // not the slow swing of the wave.
            var before = water.velocities[^1];
            scene.Host.Step();
            // A step without a kick changes the end's speed by far less than the smallest kick.
            if (water.velocities[^1] - before > 0.03f)
            {
                kicks++;
            }
        }
        return kicks;
    }
}
