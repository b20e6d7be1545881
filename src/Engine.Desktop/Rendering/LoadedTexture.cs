using Microsoft.Xna.Framework.Graphics;

namespace ParcelRelay.Engine.Desktop.Rendering;

/// <summary>The GPU copies of one engine texture, kept in its back-end handle; each is tried once.</summary>
internal sealed class LoadedTexture
{
    public Texture2D? Normal;
    public Texture2D? Sharp;
    public bool NormalTried;
    public bool SharpTried;

    public void Dispose()
    {
        Normal?.Dispose();
        Sharp?.Dispose();
    }
}
