/*
 * Feeds StillCommands hand-made frames, without a window or graphics device, to pin down when
 * leading commands enter the picture and when they leave it. DrawFrames records a frame, passes it
 * to Next with the last drawn one and swaps the two records, so the fields carry history from one
 * call to the next. The last two tests need no history and compare single quads through
 * LooksLikeMovedBy.
 */
using System.Numerics;
using ParcelRelay.Engine.Desktop.Rendering;
using ParcelRelay.Engine.Rendering;
using EngineColor = ParcelRelay.Engine.Core.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ParcelRelay.Desktop.Tests.Rendering;

/// <summary>
/// Which leading commands the screen-sized picture holds, frame by frame, and when a moved quad
/// counts as unchanged. Pages are left null: commands are told apart by place and colour.
/// </summary>
public class StillCommandsTests
{
    /// <summary>
    /// A height of 2 units on 720 pixels makes 360 pixels per unit, the scale the move test uses;
    /// the area is 2 × 3.5 = 7.
    /// </summary>
    private static readonly ViewInfo View = new(Vector2.Zero, 2f, 3.5f, EngineColor.White, 1280, 720) { BackgroundCovered = true };

    private readonly StillCommands still = new();
    private FrameRecord lastDrawn = new();
    private FrameRecord frame = new();

    [Fact]
    public void Commands_that_stay_put_join_the_picture_once_and_a_moving_one_never_does()
    {
        // The third quad moves 0.1 units, or 36 pixels, a frame, so the picture can hold only the
        // two before it. The redraw flag is true just on the frame that makes the picture.
        var steps = DrawFrames(StillCommands.BakeAfterDrawnFrames + 5, frameIndex => [0f, 0f, frameIndex * 0.1f]);

        Assert.All(steps.Take(StillCommands.BakeAfterDrawnFrames), step => Assert.Equal((0, false), step));
        Assert.Equal((2, true), steps[StillCommands.BakeAfterDrawnFrames]);
        Assert.All(steps.Skip(StillCommands.BakeAfterDrawnFrames + 1), step => Assert.Equal((2, false), step));
    }

    [Fact]
    public void A_change_inside_the_picture_cuts_it_back_at_once_and_the_command_rejoins_after_staying_put()
    {
        var bake = StillCommands.BakeAfterDrawnFrames;
        // Command 1 jumps once, right after the picture holds all three.
        var steps = DrawFrames(3 * bake, frameIndex => [0f, frameIndex > bake + 2 ? 1f : 0f, 0f]);

        Assert.Equal((3, true), steps[bake]);
        // The jump falls in frame bake + 3. The picture holds an unbroken run of leading commands,
        // so command 2 drops out along with command 1 although it never moved. Both are back after
        // bake still frames, at 2 * bake + 3.
        Assert.Equal((1, true), steps[bake + 3]);
        Assert.Equal((1, false), steps[bake + 4]);
        Assert.Equal((3, true), steps[2 * bake + 3]);
    }

    [Fact]
    public void When_the_picture_may_not_be_used_or_after_a_resize_it_is_given_up()
    {
        DrawFrames(StillCommands.BakeAfterDrawnFrames + 1, _ => [0f, 0f]);
        Assert.Equal(2, still.BakedCount);

        Record([0f, 0f], View);
        // A null leastArea forbids the picture altogether, while 0 allows it without asking for
        // any covered area.
        Assert.Equal((0, false), still.Next(frame, lastDrawn, leastArea: null));
        Swap();

        Record([0f, 0f], View with { ScreenWidth = 1920, ScreenHeight = 1080 });
        Assert.Equal((0, false), still.Next(frame, lastDrawn, leastArea: 0f));
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(8, 8)]
    public void Over_the_clear_colour_the_picture_is_used_only_once_the_still_commands_cover_the_view(int unitQuads, int expected)
    {
        // The quads all lie at offset 0, so it is their summed area that counts, not the part of
        // the view they cover: 2 stays under 7 and gives 0, 8 passes it and gives 8.
        var viewArea = View.WorldWidth * View.WorldHeight;
        var offsets = new float[unitQuads];

        var steps = DrawFrames(StillCommands.BakeAfterDrawnFrames + 1, _ => offsets, viewArea);

        Assert.Equal(expected, steps[^1].Count);
    }

    public static TheoryData<string, float, float, float, bool> Moves => new()
    {
        { "a tenth of a pixel to the side", 0.1f, 0f, 0f, true },
        { "just under the limit", 0.49f, 0f, 0f, true },
        { "over the limit", 0.6f, 0f, 0f, false },
        { "turned a little about its corner", 0f, 0.001f, 0f, true },
        { "turned so its far corner moves a pixel", 0f, 0.006f, 0f, false },
        { "grown a tenth of a pixel", 0f, 0f, 0.1f, true },
        { "grown a pixel", 0f, 0f, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_quad_moved_less_than_half_a_pixel_looks_like_before(string why, float shiftPixels, float turnRadians, float growPixels,
        bool looksAlike)
    {
        const float pixelsPerUnit = 360f;
        // Scaled by 0.5, a side is 180 pixels long, so a turn of 0.001 radians moves its far end
        // about 0.18 pixels and 0.006 about 1.08.
        var before = Quad(Matrix3x2.CreateScale(0.5f) * Matrix3x2.CreateTranslation(0.2f, -0.3f));
        // The shift comes last so that it is neither scaled nor turned.
        var transform = Matrix3x2.CreateScale(0.5f + growPixels / pixelsPerUnit) * Matrix3x2.CreateRotation(turnRadians)
            * Matrix3x2.CreateTranslation(0.2f + shiftPixels / pixelsPerUnit, -0.3f);

        var unseen = DesktopRenderBackend.UnseenMovePixels / pixelsPerUnit;
        Assert.True(Quad(transform).LooksLikeMovedBy(before, unseen) == looksAlike, why);
    }

    [Fact]
    public void A_new_colour_or_picture_part_never_looks_like_before_however_still()
    {
        var before = Quad(Matrix3x2.Identity);

        // The transform is unchanged and the limit is a whole unit, so movement cannot cause a
        // false here; only the one replaced field can.
        Assert.False((before with { Color = new XnaColor(255, 255, 255, 254) }).LooksLikeMovedBy(before, 1f));
        Assert.False((before with { Uv = new Vector4(0f, 0f, 0.5f, 1f) }).LooksLikeMovedBy(before, 1f));
        Assert.False((before with { Clip = new ParcelRelay.Engine.Core.Rect(0f, 0f, 1f, 1f) }).LooksLikeMovedBy(before, 1f));
    }

    /// <summary>Draws <paramref name="count"/> frames whose quads sit at the x offsets given per frame.</summary>
    private List<(int Count, bool Redraw)> DrawFrames(int count, Func<int, float[]> offsets, float leastArea = 0f)
    {
        var steps = new List<(int, bool)>();
        for (var i = 0; i < count; i++)
        {
            Record(offsets(i), View);
            steps.Add(still.Next(frame, lastDrawn, leastArea));
            Swap();
        }
        return steps;
    }

    private void Record(float[] offsets, ViewInfo view)
    {
        // Swap hands back a record that was filled before, so Begin has to come ahead of the new
        // commands.
        frame.Begin(view);
        foreach (var offset in offsets)
        {
            frame.Add(Quad(Matrix3x2.CreateTranslation(offset, 0f)));
        }
    }

    private void Swap() => (frame, lastDrawn) = (lastDrawn, frame);

    private static DrawCommand Quad(Matrix3x2 transform) => new()
    {
        Page = null!,
        Uv = new Vector4(0f, 0f, 1f, 1f),
        Transform = transform,
        Color = XnaColor.White,
    };
}
