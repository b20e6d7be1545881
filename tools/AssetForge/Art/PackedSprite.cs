using SkiaSharp;

namespace ParcelRelay.AssetForge.Art;

/// <summary>Where one trimmed sprite sits in the 1x layout. Every number is in 1x pixels.</summary>
/// <param name="Opaque">The trimmed picture has no transparent pixel.</param>
public sealed record PackedSprite(ISpriteSource Source, SKRectI Trim, int Page, SKPointI Position, bool Opaque)
{
    public string Name => Source.Name;

    /// <summary>Offset of the trimmed picture inside the original, from its bottom-left corner.</summary>
    public SKPointI OffsetFromBottomLeft => new(Trim.Left, Source.Height - Trim.Bottom);
}
