namespace ParcelRelay.Engine.Rendering;

/// <summary>One baked character: its atlas picture and where it sits against the pen, in font pixels (y down).</summary>
public sealed record Glyph(int CodePoint, Sprite? Sprite, float Width, float Height, float XOffset, float YOffset, float XAdvance);
