using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Resources;

namespace ParcelRelay.Game.Shell;

/// <summary>
/// The game's one atlas and font, as level templates ask for them by name. The atlas keeps in
/// memory the art groups of the long-lived scene and those the level being built (or shown) names
/// in its template; the other levels' pages are let go.
/// </summary>
public static class GameAtlas
{
    public const string Path = "Atlas/game.atlas";
    public const string FontPath = "Fonts/Main.fnt";

    /// <summary>The groups every level may draw from: the long-lived scene's (buttons, coins, pop-ups, effects, widgets, the font).</summary>
    public static readonly IReadOnlyList<string> SharedGroups = ["buttons", "coins", "effects", "font", "popups", "widgets"];

    public static AtlasAsset? Of(World world)
    {
        var atlas = world.Resources.LoadAtlas(Path);
        if (atlas is not null)
        {
            FollowLevel(world, atlas.Residency);
        }
        return atlas;
    }

    /// <summary>The sprite of that name; a name the atlas lacks is one warning (per name) and no sprite.</summary>
    public static Sprite? Sprite(World world, string name)
    {
        var atlas = Of(world);
        var sprite = atlas?.FindSprite(name);
        if (sprite is null && (atlas is null || atlas.FirstReportOfMissing(name)))
        {
            world.Log.Warning($"no sprite '{name}' in {Path}");
        }
        return sprite;
    }

    /// <summary>The baked font, or null when it or the atlas is missing.</summary>
    public static BakedFont? Font(World world) => Of(world) is { } atlas ? world.Resources.LoadFont(FontPath, atlas) : null;

    /// <summary>The groups a level keeps in memory from its start: the shared ones and its own.</summary>
    public static IReadOnlyCollection<string> GroupsOf(LevelTemplate level) =>
        new HashSet<string>(level.ArtGroups is { } own ? SharedGroups.Concat(own) : SharedGroups, StringComparer.Ordinal);

    /// <summary>
    /// A level being built (by the level switcher or by the menu) chooses the groups kept from now
    /// on. A level that names no groups starts with the shared ones and takes others on demand.
    /// </summary>
    private static void FollowLevel(World world, PageResidency residency)
    {
        if (world.TemplateBeingBuilt is LevelTemplate level && !ReferenceEquals(level, residency.ChosenFor))
        {
            residency.Keep(GroupsOf(level), level, complete: level.ArtGroups is not null);
        }
    }
}
