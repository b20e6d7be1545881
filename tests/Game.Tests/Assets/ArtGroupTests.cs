/*
 * Checks that the packed atlas follows the art's folder layout and that a running level keeps just
 * the pages it needs in memory. The first three tests only read data: they compare the atlas with
 * the SVG folders, with its page sizes and with the groups the level templates name. The last one
 * builds a world around a template that leaves out a group it uses, then looks at which pages are
 * resident and what was logged. A picture's group is the name of the folder its SVG lies in, so
 * moving a source file changes what these tests expect.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Assets;

/// <summary>Pages by art group: what a level keeps in memory follows the folders the art lives in.</summary>
[Collection(GameCollection.Name)]
public class ArtGroupTests
{
    /// <summary>
    /// Takes only the immediate parent folder as the group: a picture at map/House.svg gives
    /// ("House", "map"), and deeper nesting would give the innermost folder's name.
    /// </summary>
    private static IEnumerable<(string Name, string Group)> Sources() =>
        Directory.EnumerateFiles(AssetFolders.ArtSources, "*.svg", SearchOption.AllDirectories)
            .Select(path => (Path.GetFileNameWithoutExtension(path), Path.GetFileName(Path.GetDirectoryName(path)!)));

    [Theory]
    [InlineData(AtlasFiles.OneX)]
    [InlineData(AtlasFiles.TwoX)]
    public void Every_picture_lies_on_a_page_of_its_own_group_and_the_glyphs_on_the_font_pages(string atlasFile)
    {
        var atlas = AtlasFiles.Load(atlasFile);
        foreach (var (name, group) in Sources())
        {
            // A picture absent from the atlas gives null here, which differs from its folder name,
            // so a missing region fails as well as a misplaced one.
            Assert.Equal(group, atlas.FindRegion(name)?.Page.Group);
        }
        Assert.All(atlas.Regions.Where(region => region.Name.StartsWith("Glyph_", StringComparison.Ordinal)),
            glyph => Assert.Equal("font", glyph.Page.Group));
    }

    [Fact]
    public void No_page_is_mostly_empty()
    {
        foreach (var page in AtlasFiles.Load(AtlasFiles.OneX).Regions.GroupBy(region => region.Page))
        {
            // Sums in double, so large pages neither overflow an int nor lose the fraction in the
            // division. A 1024 by 1024 page has 1,048,576 pixels and needs regions covering at
            // least 524,288 of them.
            var used = page.Sum(region => (double)region.PackedWidth * region.PackedHeight);
            var fill = used / ((double)page.Key.Width * page.Key.Height);
            Assert.True(fill >= 0.5, $"{page.Key.FileName} is {fill:P0} full");
        }
    }

    [Fact]
    public void The_shared_groups_and_those_the_built_levels_name_all_exist()
    {
        var groups = AtlasFiles.Load(AtlasFiles.OneX).Pages.Select(page => page.Group).ToHashSet();
        LevelTemplate[] levels = [new MainMenu_Template(), new Level_01_Template(), new Level_07_Template()];
        foreach (var group in GameAtlas.SharedGroups.Concat(levels.SelectMany(level => level.ArtGroups!)))
        {
            Assert.Contains(group, groups);
        }
    }

    [Fact]
    public void A_level_keeps_the_shared_pages_and_its_own_and_a_sprite_from_a_group_it_forgot_is_warned_once()
    {
        var forgetful = new ForgetfulTemplate();
        using var game = new GameTestWorld([forgetful]);
        game.Host.Step(5);
        var pages = game.World.Resources.Pages.Pages;

        // This is the third request for the background, after the two in Build; it yields the page
        // that was brought in although its group was not named.
        var asked = GameAtlas.Of(game.World)!.FindSprite("Level_01_Background")!.Texture;
        // Checks both directions: the shared, menu and asked-for pages must be resident, and a
        // page that is none of these must not be.
        Assert.All(pages, page => Assert.Equal(
            GameAtlas.SharedGroups.Contains(page.Group) || page.Group == "menu" || page == asked, page.Resident));
        Assert.Contains(pages, page => page.Group == "map" && !page.Resident);
        // Three requests for the same sprite must leave a single warning, and it has to name the
        // group the template should have listed.
        var warning = Assert.Single(game.Log.Warnings);
        Assert.Contains("'packing'", warning);
    }

    /// <summary>Names only the menu's group, then asks twice for the packing level's background.</summary>
    private sealed class ForgetfulTemplate : LevelTemplate
    {
        public override LEVEL_TYPE Level => LEVEL_TYPE.Menu;

        public override IReadOnlyList<string>? ArtGroups => ["menu"];

        public override GameObject Build(World world, Transform? parent)
        {
            var root = world.CreateObject("Forgetful", parent);
            AddLevelController(root, new GamesMainTouchableController());
            GameAtlas.Sprite(world, "MainMenu_Background");
            GameAtlas.Sprite(world, "Level_01_Background");
            GameAtlas.Sprite(world, "Level_01_Background");
            return root;
        }
    }
}
