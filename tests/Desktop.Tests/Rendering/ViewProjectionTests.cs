/*
 * Checks the mapping from world units, with y up, to clip space and to pixel rectangles, with y
 * down. The tests share one camera, whose view spans x -1 to 3 and y 1 to 3.
 */
using Microsoft.Xna.Framework;
using ParcelRelay.Engine.Desktop.Rendering;
using ParcelRelay.Engine.Rendering;
using EngineColor = ParcelRelay.Engine.Core.Color;
using EngineRect = ParcelRelay.Engine.Core.Rect;

namespace ParcelRelay.Desktop.Tests.Rendering;

public class ViewProjectionTests
{
    // A camera at (1, 2) seeing 4 x 2 world units on a 400 x 200 pixel back buffer: 100 px per unit.
    private static readonly ViewInfo View = new(new System.Numerics.Vector2(1f, 2f), 2f, 4f, EngineColor.Black, 400, 200);

    /// <summary>
    /// Two opposite corners and the centre of the view fix both scale and offset.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, -1f, -1f)]
    [InlineData(3f, 3f, 1f, 1f)]
    [InlineData(1f, 2f, 0f, 0f)]
    public void The_visible_world_fills_clip_space_with_y_up(float x, float y, float clipX, float clipY)
    {
        var clip = Vector3.Transform(new Vector3(x, y, 0f), ViewProjection.WorldToClip(View));

        Assert.Equal(clipX, clip.X, 4);
        Assert.Equal(clipY, clip.Y, 4);
    }

    [Fact]
    public void A_world_clip_rect_becomes_pixels_from_the_top_left()
    {
        // The upper-left world unit of the view: x -1..0, y 2..3.
        var scissor = ViewProjection.Scissor(View, new EngineRect(-1f, 2f, 1f, 1f));

        Assert.Equal(new Rectangle(0, 0, 100, 100), scissor);
    }

    /// <summary>
    /// The first rectangle covers the view and shrinks to the full screen; the second lies beyond
    /// the right edge and collapses to zero size at x 400. The third has edges at 100.4, 150.4,
    /// 50.4 and 100.4 pixels, which become whole numbers.
    /// </summary>
    [Theory]
    [InlineData(-10f, -10f, 100f, 100f, 0, 0, 400, 200)]
    [InlineData(5f, 5f, 1f, 1f, 400, 0, 0, 0)]
    [InlineData(0.004f, 1.996f, 0.5f, 0.5f, 100, 50, 50, 50)]
    public void Clip_rects_are_kept_inside_the_screen(float x, float y, float w, float h, int left, int top, int width, int height)
    {
        Assert.Equal(new Rectangle(left, top, width, height), ViewProjection.Scissor(View, new EngineRect(x, y, w, h)));
    }
}
