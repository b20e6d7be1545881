/*
 * Renders a small world into a recorder and checks which quads get through. Each test places
 * sprites with Add, calls Drawn to render one frame, then reads the returned names or the
 * recorder's quads and view. The atlas, world and recorder are fields, which xUnit builds anew for
 * each test case, so pages, warnings and objects do not carry over.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Tests.Rendering;

/// <summary>What reaches the back end: nothing outside the view, nothing under an opaque full-view picture.</summary>
public class DrawCullingTests
{
    private readonly AtlasFixture atlas = new();
    private readonly World world = new(new WorldOptions { Screen = new ScreenSize(1280, 720) });
    private readonly FrameRecorder frame = new();

    private SpriteRenderer Add(string sprite, Vector3 position, int order = 0, float alpha = 1f)
    {
        var obj = world.CreateObject(sprite);
        obj.Transform.Position = position;
        return obj.AddComponent(new SpriteRenderer
        {
            Sprite = atlas.Atlas.FindSprite(sprite),
            SortingOrder = order,
            Color = new Color(1f, 1f, 1f, alpha),
        });
    }

    private List<string> Drawn()
    {
        // The recorder empties its list when a frame begins, so a second call returns that frame's
        // quads alone. The source X tells apart sprites cut from the same page.
        world.Render(frame);
        return frame.Quads.Select(quad => quad.Texture!.Name + ":" + quad.Source.X).ToList();
    }

    /// <summary>
    /// Half the width is 1.778 and half a box 0.05: at x 1.8 the left edge is 1.75, still inside,
    /// while at 1.84 it is 1.79, outside. At (-1.8, 1.04) a corner reaches (-1.75, 0.99), so a
    /// sliver shows.
    /// </summary>
    [Theory]
    // The default view is 2 units high and 3.56 wide around the origin; a box is 0.1 units square.
    [InlineData(0f, 0f, true)]
    [InlineData(1.8f, 0f, true)]
    [InlineData(1.84f, 0f, false)]
    [InlineData(0f, -1.06f, false)]
    [InlineData(-1.8f, 1.04f, true)]
    public void A_quad_wholly_outside_the_view_is_not_drawn(float x, float y, bool drawn)
    {
        Add("BoxA", new Vector3(x, y, 0f));

        Assert.Equal(drawn ? 1 : 0, Drawn().Count);
    }

    [Fact]
    public void Nothing_below_an_opaque_picture_that_fills_the_view_is_drawn_and_the_view_needs_no_clearing()
    {
        Add("BoxA", Vector3.Zero, order: -1);
        Add("Backdrop", Vector3.Zero, order: 0);
        Add("Star", Vector3.Zero, order: 1);

        var drawn = Drawn();

        // The box at order -1 is dropped; the backdrop comes first and the star, above it, second.
        Assert.Equal(2, drawn.Count);
        Assert.True(frame.Quads[0].Opaque);
        Assert.False(frame.Quads[1].Opaque);
        Assert.True(frame.View.BackgroundCovered);
    }

    [Theory]
    [InlineData(0.99f, 0f, 0f)]     // see-through: what lies behind shows
    [InlineData(1f, 0.5f, 0f)]      // moved: a corner of the view is bare
    [InlineData(1f, 0f, 30f)]       // turned: the corners of the view are bare
    public void A_picture_that_does_not_hide_the_whole_view_hides_nothing(float alpha, float x, float turn)
    {
        Add("BoxA", Vector3.Zero, order: -1);
        var backdrop = Add("Backdrop", new Vector3(x, 0f, 0f), alpha: alpha);
        backdrop.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);

        // Both the box and the backdrop must arrive, since one failed condition is enough to keep
        // what lies below.
        Assert.Equal(2, Drawn().Count);
        Assert.False(frame.View.BackgroundCovered);
    }

    [Fact]
    public void Under_a_fully_covering_fade_nothing_is_drawn()
    {
        Add("Star", Vector3.Zero);
        world.OverlayAlpha = 1f;

        Assert.Empty(Drawn());
        Assert.True(frame.View.BackgroundCovered);
    }

    [Fact]
    public void A_clipped_quad_outside_its_mask_is_not_drawn()
    {
        var mask = world.CreateObject("mask").AddComponent(new SpriteMask { Size = new Vector2(0.2f, 0.2f) });
        Add("BoxA", new Vector3(0.05f, 0f, 0f)).Mask = mask;
        // This box starts at x 0.45, beyond a mask 0.2 wide at the origin, while BoxA overlaps it.
        Add("BoxB", new Vector3(0.5f, 0f, 0f)).Mask = mask;

        Assert.Equal(["game_packing_1:0"], Drawn());
    }

    [Fact]
    public void A_sprite_drawn_from_a_page_that_was_let_go_brings_the_page_back_with_one_warning()
    {
        Add("BoxA", Vector3.Zero);
        // Must follow Add, whose lookup loads the page: the sprite is then already held, and
        // drawing it has to bring the page back. The second frame shows that the warning is not
        // repeated.
        atlas.Residency.Keep(["menu"]);

        Drawn();
        Drawn();

        Assert.True(atlas.Page("packing").Resident);
        Assert.Contains("game_packing_1", Assert.Single(atlas.Log.Warnings));
    }
}
