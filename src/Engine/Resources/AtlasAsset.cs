using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Resources;

/// <summary>A loaded atlas: its regions, a texture per page and the sprites cut from it so far.</summary>
public sealed class AtlasAsset
{
    /// <summary>Atlas pixels per world unit at the atlas's own resolution.</summary>
    public const float PixelsPerUnit = 400f;

    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<AtlasPage, Texture> textures = new();
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    /// <param name="residency">Where the pages are registered; a private one when none is given.</param>
    public AtlasAsset(TextureAtlas atlas, string folder, PageResidency? residency = null)
    {
        Atlas = atlas;
        Residency = residency ?? new PageResidency();
        foreach (var page in atlas.Pages)
        {
            var name = Path.GetFileNameWithoutExtension(page.FileName);
            var path = folder.Length == 0 ? page.FileName : folder + "/" + page.FileName;
            var texture = new Texture(name, path, page.Width, page.Height, page.Group);
            Residency.Register(texture);
            textures[page] = texture;
        }
    }

    public TextureAtlas Atlas { get; }

    public PageResidency Residency { get; }

    /// <summary>The main texture: that of the first page.</summary>
    public Texture? MainTexture => Atlas.Pages.Count > 0 ? textures[Atlas.Pages[0]] : null;

    public Texture TextureOf(AtlasPage page) => textures[page];

    /// <summary>The sprite of the region with that name, cut once; null when the atlas has none.</summary>
    public Sprite? FindSprite(string name)
    {
        if (!sprites.TryGetValue(name, out var sprite))
        {
            var region = Atlas.FindRegion(name);
            sprite = region is null ? null : Sprite.FromRegion(region, textures[region.Page], PixelsPerUnit);
            sprites[name] = sprite;
        }
        // The reason is only written when the page is not yet in memory: a sprite asked for every
        // time a piece is reused must not build a string each time.
        if (sprite is not null && !sprite.Texture.Resident)
        {
            Residency.Use(sprite.Texture, $"sprite '{name}'");
        }
        return sprite;
    }

    /// <summary>True the first time a missing name is reported, so each is warned about once, not at every use.</summary>
    public bool FirstReportOfMissing(string name) => reportedMissing.Add(name);
}
