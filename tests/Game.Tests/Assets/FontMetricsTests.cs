/*
 * Checks that the font's metrics file agrees with the glyph regions in both atlases. CharLines
 * turns each character line into a key-value map, which the tests use to check that the wanted
 * characters are present and that glyph sizes match.
 */
using System.Globalization;

namespace ParcelRelay.Game.Tests.Assets;

public class FontMetricsTests
{
    private static readonly string metricsPath = Path.Combine(AssetFolders.Assets, "Fonts", "Main.fnt");

    /// <summary>
    /// The space in "char " keeps out lines that merely begin with those letters. Skip drops the
    /// word itself, so "char id=65 width=40" becomes id 65 and width 40; a part without an equals
    /// sign, or a repeated key, throws.
    /// </summary>
    private static List<Dictionary<string, string>> CharLines() =>
        File.ReadAllLines(metricsPath)
            .Where(line => line.StartsWith("char ", StringComparison.Ordinal))
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1)
                .Select(pair => pair.Split('=', 2))
                .ToDictionary(pair => pair[0], pair => pair[1], StringComparer.Ordinal))
            .ToList();

    [Fact]
    public void Header_names_the_font_and_its_size()
    {
        var header = File.ReadLines(metricsPath).First();
        Assert.StartsWith("font name=Main size=96 lineHeight=", header, StringComparison.Ordinal);
        Assert.Contains(" base=", header, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_printable_character_is_baked()
    {
        // The ids are character codes, so each wanted char can be looked up by its numeric value.
        var ids = CharLines().Select(line => int.Parse(line["id"], CultureInfo.InvariantCulture)).ToHashSet();
        const string wanted = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz+-x×:.,!?$€£¥/%() ";
        var missing = wanted.Where(c => !ids.Contains(c)).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(AtlasFiles.OneX, 1)]
    [InlineData(AtlasFiles.TwoX, 2)]
    public void Every_glyph_has_its_region_at_its_size(string atlasFile, int scale)
    {
        var atlas = AtlasFiles.Load(atlasFile);
        foreach (var line in CharLines())
        {
            // A dash marks a character without a picture, which must have zero size and needs no
            // region.
            if (line["region"] == "-")
            {
                Assert.Equal(("0", "0"), (line["width"], line["height"]));
                continue;
            }
            Assert.Equal("Glyph_Main_" + line["id"], line["region"]);
            var region = atlas.FindRegion(line["region"]);
            Assert.True(region is not null, $"{atlasFile} lacks {line["region"]}");
            // The metrics are in 1x pixels: a width of 40 must be 40 in the 1x atlas and 80 in the
            // 2x one.
            Assert.Equal(int.Parse(line["width"], CultureInfo.InvariantCulture) * scale, region.Width);
            Assert.Equal(int.Parse(line["height"], CultureInfo.InvariantCulture) * scale, region.Height);
        }
    }
}
