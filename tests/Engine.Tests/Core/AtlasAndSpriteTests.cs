/*
 * Checks that TextureAtlas.Parse reads an atlas text into pages and regions and refuses broken
 * text, and that Sprite.FromRegion gives a trimmed region back its original size. The parsing and
 * sprite tests share AtlasText, whose small numbers let the expected values be worked out by hand.
 */
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Tests.Core;

public class AtlasAndSpriteTests
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes, so page and region names start
    /// at column 0 and region values keep two spaces. Box is trimmed, 40 x 30 packed out of 50 x
    /// 40; Tall is rotated; Dot follows a second page header and so must belong to that page.
    /// </summary>
    private const string AtlasText = """

        game_1.png
        size: 256,128
        format: RGBA8888
        filter: Linear,Linear
        repeat: none
        Box
          rotate: false
          xy: 10, 20
          size: 40, 30
          orig: 50, 40
          offset: 4, 6
          index: -1
        Tall
          rotate: true
          xy: 100, 0
          size: 20, 60
          orig: 20, 60
          offset: 0, 0
          index: -1

        game_2.png
        size: 64,64
        format: RGBA8888
        filter: Linear,Linear
        repeat: none
        Dot
          rotate: false
          xy: 0, 0
          size: 8, 8
          orig: 8, 8
          offset: 0, 0
          index: -1
        """;

    [Fact]
    public void Pages_and_regions_are_read_with_their_values()
    {
        var atlas = TextureAtlas.Parse("game", AtlasText);

        Assert.Equal(2, atlas.Pages.Count);
        Assert.Equal(("game_2.png", 64, 64), (atlas.Pages[1].FileName, atlas.Pages[1].Width, atlas.Pages[1].Height));
        var box = atlas.FindRegion("Box")!;
        Assert.Equal((10, 20, 40, 30, 50, 40, 4, 6), (box.X, box.Y, box.Width, box.Height, box.OriginalWidth, box.OriginalHeight, box.OffsetX, box.OffsetY));
        Assert.True(atlas.FindRegion("Tall")!.Rotate);
        Assert.Same(atlas.Pages[1], atlas.FindRegion("Dot")!.Page);
        Assert.Null(atlas.FindRegion("Nope"));
    }

    /// <summary>
    /// The three breaks are a size with one number, a coordinate that is not a number, and a region
    /// without xy. In the last one no single entry is malformed, yet the error must still mention a
    /// line.
    /// </summary>
    [Theory]
    [InlineData("page.png\nsize: 10\nA\n  xy: 0, 0\n  size: 1, 1\n")]
    [InlineData("page.png\nsize: 10,10\nA\n  xy: 0, zero\n  size: 1, 1\n")]
    [InlineData("page.png\nsize: 10,10\nA\n  size: 1, 1\n")]
    public void A_broken_atlas_is_a_format_error_naming_the_line(string text)
    {
        var error = Assert.Throws<FormatException>(() => TextureAtlas.Parse("bad", text));
        Assert.Contains("line", error.Message);
    }

    [Fact]
    public void A_trimmed_region_becomes_a_sprite_of_its_original_size_with_the_picture_inside()
    {
        var atlas = TextureAtlas.Parse("game", AtlasText);
        var region = atlas.FindRegion("Box")!;
        var texture = new Texture("game_1", "Atlas/game_1.png", 256, 128);

        var sprite = Sprite.FromRegion(region, texture, 400f);

        // At 400 pixels per unit the original 50 x 40 gives 0.125 x 0.1. The packed 40 x 30 would
        // give 0.1 x 0.075 and make the sprite shrink with its trimming.
        Assert.Equal(50f / 400f, sprite.Size.X, 5);
        Assert.Equal(40f / 400f, sprite.Size.Y, 5);
        // TrimRect is in pixels within the original picture and starts at the region's offset.
        // Rect is where the untrimmed picture would lie on the page, so it starts at 10 - 4 = 6
        // and 78 - 6 = 72.
        Assert.Equal(4f, sprite.TrimRect.X);
        Assert.Equal(6f, sprite.TrimRect.Y);
        // The packed pixels start at x 10; their bottom lies 128 - 20 - 30 = 78 px above the page's bottom.
        Assert.Equal(10f, sprite.Rect.X + sprite.TrimRect.X);
        Assert.Equal(78f, sprite.Rect.Y + sprite.TrimRect.Y);
    }
}
