using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Animation;

/// <summary>
/// A sprite as a skeleton draws it: its drawn (trimmed) pixels placed around its pivot at its own
/// size, worked out once when the skeleton is loaded.
/// </summary>
internal readonly struct AttachmentQuad
{
    public AttachmentQuad(Sprite sprite)
    {
        Texture = sprite.Texture;
        var trim = sprite.TrimRect;
        var ppu = sprite.PixelsPerUnit;
        var origin = -sprite.Pivot * sprite.Size + new Vector2(trim.X, trim.Y) / ppu;
        Local = Matrix3x2.CreateScale(trim.Width / ppu, trim.Height / ppu) * Matrix3x2.CreateTranslation(origin);
        // Sprites measure from the texture's bottom, the back end from its top.
        var top = sprite.Texture.Height - (sprite.Rect.Y + trim.Y + trim.Height);
        Source = new Rect(sprite.Rect.X + trim.X, top, trim.Width, trim.Height);
    }

    public Texture? Texture { get; }

    /// <summary>From the unit square to the bone's space.</summary>
    public Matrix3x2 Local { get; }

    public Rect Source { get; }

    public bool IsEmpty => Texture is null;
}
