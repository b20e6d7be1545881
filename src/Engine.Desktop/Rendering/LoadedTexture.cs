using Microsoft.Xna.Framework.Graphics;

namespace ParcelRelay.Engine.Desktop.Rendering;

/// <summary>The GPU copy of one engine texture at the scale in use, kept in its back-end handle; tried once.</summary>
internal sealed class LoadedTexture
{
    public LoadedTexture(Texture2D? gpu) => Gpu = gpu;

    /// <summary>Null when the file was missing or broken (already warned about).</summary>
    public Texture2D? Gpu { get; }

    public void Dispose() => Gpu?.Dispose();
}
