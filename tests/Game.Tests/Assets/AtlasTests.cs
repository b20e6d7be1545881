/*
 * Checks the committed 1x and 2x atlases against their page images, against each other and against
 * the art sources. The tests get their parsed atlas from AtlasFiles, and page sizes come from the
 * PNG headers. The packing tests look up region names built from a prefix and a two-digit number.
 */
namespace ParcelRelay.Game.Tests.Assets;

public class AtlasTests
{
    [Theory]
    [InlineData(AtlasFiles.OneX, 2048)]
    [InlineData(AtlasFiles.TwoX, 4096)]
    public void Pages_exist_with_the_size_the_atlas_gives(string atlasFile, int maxSide)
    {
        var atlas = AtlasFiles.Load(atlasFile);
        Assert.NotEmpty(atlas.Pages);
        foreach (var page in atlas.Pages)
        {
            var (width, height) = PngHeader.ReadSize(Path.Combine(AssetFolders.Atlas, page.FileName));
            Assert.Equal((page.Width, page.Height), (width, height));
            // The limit doubles with the scale, so a full 2048 page at 1x still fits at 2x.
            Assert.InRange(page.Width, 1, maxSide);
            Assert.InRange(page.Height, 1, maxSide);
        }
    }

    [Theory]
    [InlineData(AtlasFiles.OneX)]
    [InlineData(AtlasFiles.TwoX)]
    public void Every_region_lies_inside_its_page_and_its_original(string atlasFile)
    {
        foreach (var region in AtlasFiles.Load(atlasFile).Regions)
        {
            Assert.True(region.X >= 0 && region.Y >= 0 && region.Width > 0 && region.Height > 0, region.Name);
            // The page limits use the packed size, the space taken on the page; the offset limits
            // below use Width and Height against the original picture.
            Assert.True(region.X + region.PackedWidth <= region.Page.Width, $"{region.Name} passes the page's right edge");
            Assert.True(region.Y + region.PackedHeight <= region.Page.Height, $"{region.Name} passes the page's bottom");
            Assert.True(region.OffsetX >= 0 && region.OffsetX + region.Width <= region.OriginalWidth, $"{region.Name}: x offset");
            Assert.True(region.OffsetY >= 0 && region.OffsetY + region.Height <= region.OriginalHeight, $"{region.Name}: y offset");
        }
    }

    [Theory]
    [InlineData(AtlasFiles.OneX)]
    [InlineData(AtlasFiles.TwoX)]
    public void Regions_on_one_page_do_not_overlap(string atlasFile)
    {
        var byPage = AtlasFiles.Load(atlasFile).Regions.GroupBy(region => region.Page.FileName);
        foreach (var page in byPage)
        {
            // The order by X lets the inner loop stop early: once a region starts at or past the
            // current right edge, those after it do too. With X 10 and packed width 20, only
            // regions with X below 30 are compared.
            var regions = page.OrderBy(region => region.X).ToList();
            for (var i = 0; i < regions.Count; i++)
            {
                for (var j = i + 1; j < regions.Count && regions[j].X < regions[i].X + regions[i].PackedWidth; j++)
                {
                    var a = regions[i];
                    var b = regions[j];
                    // These pairs already overlap in X, so they must be apart in Y. Touching is
                    // allowed: a region at Y 0 with packed height 16 and one at Y 16 pass.
                    var apart = b.Y >= a.Y + a.PackedHeight || a.Y >= b.Y + b.PackedHeight;
                    Assert.True(apart, $"{a.Name} and {b.Name} overlap on {page.Key}");
                }
            }
        }
    }

    [Fact]
    public void The_2x_atlas_is_the_1x_layout_doubled()
    {
        var one = AtlasFiles.Load(AtlasFiles.OneX);
        var two = AtlasFiles.Load(AtlasFiles.TwoX);
        Assert.Equal(one.Pages.Count, two.Pages.Count);
        for (var i = 0; i < one.Pages.Count; i++)
        {
            Assert.Equal((one.Pages[i].Width * 2, one.Pages[i].Height * 2), (two.Pages[i].Width, two.Pages[i].Height));
            Assert.Equal(Path.GetFileNameWithoutExtension(one.Pages[i].FileName) + "@2x.png", two.Pages[i].FileName);
        }
        // Comparing sorted names ignores file order but catches missing, extra and repeated
        // regions, and it ensures that FindRegion below finds each name.
        Assert.Equal(one.Regions.Select(r => r.Name).Order(StringComparer.Ordinal),
            two.Regions.Select(r => r.Name).Order(StringComparer.Ordinal));
        foreach (var a in one.Regions)
        {
            var b = two.FindRegion(a.Name)!;
            // The two atlases have separate page objects, so pages are matched by their position
            // in the list.
            var pageIndex = one.Pages.ToList().IndexOf(a.Page);
            Assert.Same(two.Pages[pageIndex], b.Page);
            Assert.Equal(a.Rotate, b.Rotate);
            Assert.Equal(
                (a.X * 2, a.Y * 2, a.Width * 2, a.Height * 2, a.OriginalWidth * 2, a.OriginalHeight * 2, a.OffsetX * 2, a.OffsetY * 2),
                (b.X, b.Y, b.Width, b.Height, b.OriginalWidth, b.OriginalHeight, b.OffsetX, b.OffsetY));
        }
    }

    [Theory]
    [InlineData(AtlasFiles.OneX)]
    [InlineData(AtlasFiles.TwoX)]
    public void Every_delivered_sprite_is_in_the_atlas(string atlasFile)
    {
        var atlas = AtlasFiles.Load(atlasFile);
        // With no art found, the search for missing sprites would pass without checking anything.
        Assert.NotEmpty(ArtManifest.SpriteNames);
        var missing = ArtManifest.SpriteNames.Where(name => atlas.FindRegion(name) is null).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("Level_01_Pack_")]
    [InlineData("Level_01_PackingLogo_")]
    [InlineData("Level_01_RibbonLogo_")]
    [InlineData("Level_01_Bow_")]
    [InlineData("Level_01_BowLogo_")]
    public void Every_packing_choice_has_its_sprite(string prefix)
    {
        var atlas = AtlasFiles.Load(AtlasFiles.OneX);
        for (var id = 1; id <= 8; id++)
        {
            // The 00 format pads the number, so id 3 after Level_01_Bow_ gives Level_01_Bow_03.
            Assert.NotNull(atlas.FindRegion($"{prefix}{id:00}"));
        }
    }

    [Fact]
    public void Every_ribbon_has_both_parts()
    {
        var atlas = AtlasFiles.Load(AtlasFiles.OneX);
        for (var id = 1; id <= 8; id++)
        {
            Assert.NotNull(atlas.FindRegion($"Level_01_Ribbon_{id:00}_01"));
            Assert.NotNull(atlas.FindRegion($"Level_01_Ribbon_{id:00}_02"));
        }
    }
}
