/*
 * Checks what TextureAtlas.Parse reads from good, damaged and meaningless text, and how
 * Sprite.FromRegion turns a parsed region into a sprite. The damaged texts here must not make
 * parsing throw: what cannot be read is left out and noted in Problems. The tests therefore look
 * both at what was kept and at the wording of the problems.
 */
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Tests.Core;

public class AtlasAndSpriteTests
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes from each line, so page and
    /// region names start at column 0 and the region values keep their two spaces. Moving the
    /// closing quotes would change the text that is parsed.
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

    [Theory]
    // Each damaged atlas holds good regions A and C around one bad spot; the bad spot costs only itself.
    [InlineData("B\n  xy: 0, zero\n  size: 1, 1\n", "line 6", "B")]
    [InlineData("B\n  size: 1, 1\n", "line 6", "B")]
    [InlineData("B\n  xy: 0\n  size: 1, 1\n", "line 6", "B")]
    [InlineData("B\n  xy: 30, 30\n  size: 8, 8\n", "line 6", "does not lie on")]
    [InlineData("B\n  xy: 0, 0\n  size: 4, 4\n  orig: 2, 2\n", "line 6", "original")]
    [InlineData("B\n  xy: 0, 0\n  size: -1, 4\n", "line 6", "B")]
    [InlineData("A\n  xy: 9, 9\n  size: 1, 1\n", "line 6", "second region 'A'")]
    public void A_damaged_region_is_left_out_with_one_problem_and_the_rest_is_kept(string bad, string line, string names)
    {
        var text = "page.png\nsize: 32,32\nA\n  xy: 0, 0\n  size: 4, 4\n" + bad + "C\n  xy: 8, 8\n  size: 4, 4\n";

        var atlas = TextureAtlas.Parse("damaged", text);

        Assert.NotNull(atlas.FindRegion("A"));
        Assert.NotNull(atlas.FindRegion("C"));
        // Matters for the row with a second A at 9, 9: the first one read, at 0, 0, has to win.
        Assert.Equal((0, 0), (atlas.FindRegion("A")!.X, atlas.FindRegion("A")!.Y));
        var problem = Assert.Single(atlas.Problems);
        Assert.Contains(line, problem);
        Assert.Contains(names, problem);
    }

    [Fact]
    public void A_page_with_a_damaged_size_is_left_out_with_its_regions_in_one_problem_and_other_pages_are_kept()
    {
        // The size of a.png has one number instead of two. Its regions A and B go with it, and the
        // single problem names the page, not each lost region.
        var text = "a.png\nsize: 32\nA\n  xy: 0, 0\n  size: 4, 4\nB\n  xy: 4, 0\n  size: 4, 4\n\nb.png\nsize: 8,8\nC\n  xy: 0, 0\n  size: 4, 4\n";

        var atlas = TextureAtlas.Parse("damaged", text);

        Assert.Equal("b.png", Assert.Single(atlas.Pages).FileName);
        Assert.Equal(["C"], atlas.Regions.Select(region => region.Name));
        Assert.Contains("a.png", Assert.Single(atlas.Problems));
    }

    [Fact]
    public void Garbage_gives_an_empty_atlas_and_problems_instead_of_an_exception()
    {
        var atlas = TextureAtlas.Parse("garbage", "\u0000\u0001 binary: noise\n\n:::\n  : \n\nxy: 1\n");

        Assert.Empty(atlas.Regions);
        // How many problems such text gives is left open; only their presence is required.
        Assert.NotEmpty(atlas.Problems);
    }

    [Fact]
    public void The_page_group_and_the_opaque_mark_are_read_and_the_mark_reaches_the_sprite()
    {
        var text = "menu_1.png\nsize: 64,64\ngroup: menu\nBack\n  xy: 0, 0\n  size: 8, 8\n  opaque: true\nStar\n  xy: 8, 0\n  size: 8, 8\n";

        var atlas = TextureAtlas.Parse("game", text);

        Assert.Equal("menu", atlas.Pages[0].Group);
        Assert.True(atlas.FindRegion("Back")!.Opaque);
        Assert.False(atlas.FindRegion("Star")!.Opaque);
        var texture = new Texture("menu_1", "Atlas/menu_1.png", 64, 64);
        Assert.True(Sprite.FromRegion(atlas.FindRegion("Back")!, texture, 400f).Opaque);
        Assert.Empty(atlas.Problems);
    }

    [Fact]
    public void A_trimmed_region_becomes_a_sprite_of_its_original_size_with_the_picture_inside()
    {
        var atlas = TextureAtlas.Parse("game", AtlasText);
        var region = atlas.FindRegion("Box")!;
        var texture = new Texture("game_1", "Atlas/game_1.png", 256, 128);

        var sprite = Sprite.FromRegion(region, texture, 400f);

        // 400 is the number of pixels per unit, so the untrimmed 50 x 40 px give 0.125 x 0.1
        // units, although only 40 x 30 px are packed.
        Assert.Equal(50f / 400f, sprite.Size.X, 5);
        Assert.Equal(40f / 400f, sprite.Size.Y, 5);
        // The trim offset is measured from the left and bottom of the untrimmed picture. Rect
        // stands for that whole picture, so it has to start before the packed pixels, at 10 - 4 =
        // 6 and 78 - 6 = 72.
        Assert.Equal(4f, sprite.TrimRect.X);
        Assert.Equal(6f, sprite.TrimRect.Y);
        // The packed pixels start at x 10; their bottom lies 128 - 20 - 30 = 78 px above the page's bottom.
        Assert.Equal(10f, sprite.Rect.X + sprite.TrimRect.X);
        Assert.Equal(78f, sprite.Rect.Y + sprite.TrimRect.Y);
    }
}
