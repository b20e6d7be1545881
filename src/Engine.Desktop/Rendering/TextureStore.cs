using Microsoft.Xna.Framework.Graphics;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Resources;
using EngineTexture = ParcelRelay.Engine.Rendering.Texture;

namespace ParcelRelay.Engine.Desktop.Rendering;

/// <summary>
/// Loads texture pages on first use, premultiplied, from the assets folder. On a large back buffer
/// the sharper "@2x" page beside the normal one is used when it exists. A page that is missing or
/// broken is one warning, and its sprites are simply not drawn.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private const string SharpSuffix = "@2x";

    private readonly GraphicsDevice device;
    private readonly ResourceLoader resources;
    private readonly EngineLog log;
    private readonly List<LoadedTexture> loaded = new();

    public TextureStore(GraphicsDevice device, ResourceLoader resources, EngineLog log)
    {
        this.device = device;
        this.resources = resources;
        this.log = log;
    }

    /// <summary>"Atlas/game_1.png" becomes "Atlas/game_1@2x.png".</summary>
    public static string SharpPath(string path)
    {
        var dot = path.LastIndexOf('.');
        var slash = path.LastIndexOfAny(['/', '\\']);
        return dot > slash ? path[..dot] + SharpSuffix + path[dot..] : path + SharpSuffix;
    }

    /// <summary>The page to draw <paramref name="texture"/> with, or null when it cannot be loaded.</summary>
    public Texture2D? Get(EngineTexture texture, bool sharp)
    {
        if (texture.BackendHandle is not LoadedTexture entry)
        {
            entry = new LoadedTexture();
            texture.BackendHandle = entry;
            loaded.Add(entry);
        }
        if (sharp)
        {
            if (!entry.SharpTried)
            {
                entry.SharpTried = true;
                entry.Sharp = Load(SharpPath(texture.ResourcePath), required: false);
            }
            if (entry.Sharp is not null)
            {
                return entry.Sharp;
            }
        }
        if (!entry.NormalTried)
        {
            entry.NormalTried = true;
            entry.Normal = Load(texture.ResourcePath, required: true);
        }
        return entry.Normal;
    }

    public void Dispose()
    {
        foreach (var entry in loaded)
        {
            entry.Dispose();
        }
        loaded.Clear();
    }

    private Texture2D? Load(string path, bool required)
    {
        var full = resources.FullPath(path);
        if (full is null || !File.Exists(full))
        {
            // A missing sharp page is allowed: the normal one is drawn, scaled up.
            if (required)
            {
                log.Warning($"missing texture '{path}'; what uses it is not drawn");
            }
            return null;
        }
        try
        {
            using var stream = File.OpenRead(full);
            var gpu = Texture2D.FromStream(device, stream);
            Premultiply(gpu);
            return gpu;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Image decoders throw a variety of types for a damaged file; none may stop the game.
            log.Warning($"cannot load texture '{path}': {e.Message}; what uses it is not drawn");
            return null;
        }
    }

    private static void Premultiply(Texture2D texture)
    {
        var pixels = new byte[texture.Width * texture.Height * 4];
        texture.GetData(pixels);
        Premultiplied.Pixels(pixels);
        texture.SetData(pixels);
    }
}
