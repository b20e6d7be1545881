using SkiaSharp;

namespace ParcelRelay.AssetForge.Art;

/// <summary>A picture ready to pack: its visible part at 1x and whether that part has no transparent pixel.</summary>
public sealed record SpriteToPack(ISpriteSource Source, SKRectI Trim, bool Opaque);
