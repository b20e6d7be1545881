using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Resources;

namespace ParcelRelay.Game.Shell;

/// <summary>The game's one atlas and font, as level templates ask for them by name.</summary>
public static class GameAtlas
{
    public const string Path = "Atlas/game.atlas";
    public const string FontPath = "Fonts/Main.fnt";

    public static AtlasAsset? Of(World world) => world.Resources.LoadAtlas(Path);

    /// <summary>The sprite of that name; a name the atlas lacks is one warning and no sprite.</summary>
    public static Sprite? Sprite(World world, string name)
    {
        var sprite = Of(world)?.FindSprite(name);
        if (sprite is null)
        {
            world.Log.Warning($"no sprite '{name}' in {Path}");
        }
        return sprite;
    }

    /// <summary>The baked font, or null when it or the atlas is missing.</summary>
    public static BakedFont? Font(World world) => Of(world) is { } atlas ? world.Resources.LoadFont(FontPath, atlas) : null;
}
