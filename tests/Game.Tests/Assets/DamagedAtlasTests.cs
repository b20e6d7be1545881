/*
 * Feeds the game an atlas text written to a temporary assets folder and checks how lookups and
 * warnings behave when a region is unreadable or a name is unknown. WorldWithAtlas writes the text
 * and builds a world whose log is the one the test inspects. Each test gets its own folder and
 * log, because xunit creates a new instance per test; the game's statics are reset before and
 * after, so no atlas state passes between tests.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Assets;

/// <summary>A damaged atlas file costs the pictures it damages, not the whole game's art.</summary>
[Collection(GameCollection.Name)]
public sealed class DamagedAtlasTests : IDisposable
{
    private readonly string assets = Path.Combine(Path.GetTempPath(), "damaged-atlas-" + Guid.NewGuid().ToString("N"));
    private readonly EngineLog log = new(_ => { });

    public DamagedAtlasTests() => GameTestWorld.ResetStatics();

    public void Dispose()
    {
        GameTestWorld.ResetStatics();
        Directory.Delete(assets, recursive: true);
    }

    private World WorldWithAtlas(string text)
    {
        Directory.CreateDirectory(Path.Combine(assets, "Atlas"));
        File.WriteAllText(Path.Combine(assets, GameAtlas.Path), text);
        return new World(new WorldOptions { Log = log, AssetsRoot = assets });
    }

    [Fact]
    public void One_bad_line_loses_one_region_with_one_warning_and_every_other_sprite_is_found()
    {
        // The undamaged file is also loaded as a reference, giving the coin's coordinates and the
        // full set of regions to compare with.
        var text = File.ReadAllText(Path.Combine(AssetFolders.Atlas, AtlasFiles.OneX));
        var original = AtlasFiles.Load(AtlasFiles.OneX);
        var victim = original.FindRegion("Common_Coin")!;
        var line = $"  xy: {victim.X}, {victim.Y}\n";
        var at = text.IndexOf("Common_Coin\n", StringComparison.Ordinal);
        // Searches from the coin's name onward, so an earlier region with the same coordinates is
        // left intact. The offset 6 skips two spaces, "xy:" and a space: "  xy: 12, 34" becomes "
        // xy: #!12, 34", which no longer reads as a number.
        var damaged = text[..at] + text[at..].Insert(text[at..].IndexOf(line, StringComparison.Ordinal) + 6, "#!");
        var world = WorldWithAtlas(damaged);

        var atlas = GameAtlas.Of(world)!;

        Assert.Equal(original.Regions.Count() - 1, atlas.Atlas.Regions.Count());
        Assert.Contains("Common_Coin", Assert.Single(log.Warnings));
        Assert.All(original.Regions.Where(region => region.Name != "Common_Coin"),
            region => Assert.NotNull(GameAtlas.Sprite(world, region.Name)));
        // Repeated after the lookups, because finding the intact sprites must not add warnings.
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void A_missing_sprite_is_warned_once_per_name_however_often_it_is_asked_for()
    {
        var world = WorldWithAtlas(File.ReadAllText(Path.Combine(AssetFolders.Atlas, AtlasFiles.OneX)));

        for (var i = 0; i < 3; i++)
        {
            Assert.Null(GameAtlas.Sprite(world, "No_Such_Picture"));
            Assert.Null(GameAtlas.Sprite(world, "No_Other_Picture"));
        }

        Assert.Equal(2, log.Warnings.Count);
    }
}
