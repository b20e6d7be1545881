using System.Runtime;
using Microsoft.Xna.Framework.Graphics;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Resources;
using EngineTexture = ParcelRelay.Engine.Rendering.Texture;

namespace ParcelRelay.Engine.Desktop.Rendering;

/// <summary>
/// Keeps on the GPU the pages the world wants resident, at one scale: the sharper "@2x" pages on
/// a large back buffer (when they exist), the normal ones otherwise. When the residency changes
/// (a level is built) the pages let go are freed first, then the new ones are loaded, so memory
/// holds one level's art and the long-lived scene's, never two levels'. Pixels are premultiplied
/// while decoding, and the decoder's buffers are returned to the system after each upload, so
/// no managed copy of a page outlives its upload. A missing or broken page is one warning, and
/// its sprites are simply not drawn.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private const string SharpSuffix = "@2x";

    private readonly GraphicsDevice device;
    private readonly ResourceLoader resources;
    private readonly EngineLog log;
    private readonly List<EngineTexture> loaded = new();
    private bool sharp;
    private int seenGeneration = -1;

    public TextureStore(GraphicsDevice device, ResourceLoader resources, EngineLog log)
    {
        this.device = device;
        this.resources = resources;
        this.log = log;
    }

    /// <summary>Pages currently on the GPU.</summary>
    public int LoadedCount => loaded.Count;

    /// <summary>"Atlas/game_1.png" becomes "Atlas/game_1@2x.png".</summary>
    public static string SharpPath(string path)
    {
        var dot = path.LastIndexOf('.');
        var slash = path.LastIndexOfAny(['/', '\\']);
        return dot > slash ? path[..dot] + SharpSuffix + path[dot..] : path + SharpSuffix;
    }

    /// <summary>Called before each frame: follows a change of scale or of the wanted pages.</summary>
    public void BeginFrame(bool sharpPages)
    {
        if (sharpPages != sharp)
        {
            sharp = sharpPages;
            ReleaseWhere(static _ => true);
            seenGeneration = -1;
        }
        var residency = resources.Pages;
        if (residency.Generation != seenGeneration)
        {
            seenGeneration = residency.Generation;
            ReleaseWhere(static texture => !texture.Resident);
            foreach (var page in residency.Pages)
            {
                if (page.Resident)
                {
                    Get(page);
                }
            }
        }
    }

    /// <summary>The page to draw <paramref name="texture"/> with, or null when it cannot be loaded.</summary>
    public Texture2D? Get(EngineTexture texture)
    {
        if (texture.BackendHandle is LoadedTexture entry)
        {
            return entry.Gpu;
        }
        entry = new LoadedTexture(LoadAtScale(texture.ResourcePath));
        texture.BackendHandle = entry;
        loaded.Add(texture);
        return entry.Gpu;
    }

    public void Dispose() => ReleaseWhere(static _ => true);

    private void ReleaseWhere(Func<EngineTexture, bool> release)
    {
        for (var i = loaded.Count - 1; i >= 0; i--)
        {
            var texture = loaded[i];
            if (release(texture))
            {
                (texture.BackendHandle as LoadedTexture)?.Dispose();
                texture.BackendHandle = null;
                loaded.RemoveAt(i);
            }
        }
    }

    private Texture2D? LoadAtScale(string path)
    {
        // A missing sharp page is allowed: the normal one is drawn, scaled up.
        if (sharp && Load(SharpPath(path), required: false) is { } sharpPage)
        {
            return sharpPage;
        }
        return Load(path, required: true);
    }

    private Texture2D? Load(string path, bool required)
    {
        var full = resources.FullPath(path);
        if (full is null || !File.Exists(full))
        {
            if (required)
            {
                log.Warning($"missing texture '{path}'; what uses it is not drawn");
            }
            return null;
        }
        try
        {
            using var stream = File.OpenRead(full);
            var gpu = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
            ReturnDecodedPixels();
            return gpu;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Image decoders throw a variety of types for a damaged file; none may stop the game.
            log.Warning($"cannot load texture '{path}': {e.Message}; what uses it is not drawn");
            return null;
        }
    }

    /// <summary>
    /// A page's decoded pixels are large managed buffers; after each upload, collect and compact so
    /// that memory goes back to the system at once instead of piling up as free heap while the next
    /// page decodes. This happens when a level is built, under the covering fade, so the pause is
    /// never seen.
    /// </summary>
    private static void ReturnDecodedPixels()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
