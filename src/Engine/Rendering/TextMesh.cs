/*
 * Lays out one line of text from left to right and hands the render backend one quad for each
 * glyph that has a picture. Emit and Bounds both start from BlockOrigin, which turns the anchor
 * into the top-left corner and needs TextWidth to do so. Glyph metrics are in font pixels, and
 * PixelScale converts them to local units. MeasurePixels and Emit must advance by the same glyphs,
 * or the drawn text would drift from its anchor and bounds.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Rendering;

/// <summary>
/// A line of text drawn from baked glyphs. <see cref="CharacterSize"/> is the height of one line
/// in local units. Characters the font lacks are skipped.
/// </summary>
public sealed class TextMesh : Renderer
{
    private string text = "";
    /// <summary>
    /// Cached result of TextWidth; a negative value means the text has yet to be measured.
    /// </summary>
    private float width = -1f;

    public BakedFont? Font { get; set; }

    public float CharacterSize { get; set; } = 0.2f;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public string Text
    {
        get => text;
        set
        {
            if (text == value)
            {
                return;
            }
            text = value ?? "";
            width = -1f;
        }
    }

    /// <summary>Width of the text in local units.</summary>
    public float TextWidth
    {
        get
        {
            if (width < 0f)
            {
                width = MeasurePixels() * PixelScale;
            }
            return width;
        }
    }

    /// <summary>
    /// Local units per font pixel: a CharacterSize of 0.2 with a LineHeight of 40 gives 0.005. With
    /// no font or no positive line height it is 0, so nothing is divided by zero.
    /// </summary>
    private float PixelScale => Font is null || Font.LineHeight <= 0f ? 0f : CharacterSize / Font.LineHeight;

    public override Bounds Bounds
    {
        get
        {
            var origin = BlockOrigin();
            var scale = Transform.LossyScale;
            // Absolute values keep the size positive when the object is mirrored by a negative
            // scale.
            var size = new Vector2(TextWidth * MathF.Abs(scale.X), CharacterSize * MathF.Abs(scale.Y));
            var center = Transform.TransformPoint(new Vector3(origin.X + TextWidth / 2f, origin.Y - CharacterSize / 2f, 0f));
            return new Bounds(center, new Vector3(size / 2f, 0f));
        }
    }

    internal override void Emit(IRenderBackend backend)
    {
        var font = Font;
        if (font is null || text.Length == 0 || Color.A <= 0f)
        {
            return;
        }
        var scale = PixelScale;
        var origin = BlockOrigin();
        var world = RenderMath.To2D(Transform.WorldMatrix);
        var penX = origin.X;
        for (var i = 0; i < text.Length; i++)
        {
            var glyph = font.GetGlyph(text[i]);
            if (glyph is null)
            {
                continue;
            }
            if (glyph.Sprite is { } sprite && glyph.Width > 0f)
            {
                var left = penX + glyph.XOffset * scale;
                var top = origin.Y - glyph.YOffset * scale;
                var size = new Vector2(glyph.Width * scale, glyph.Height * scale);
                // The unit quad is scaled first and then moved to its lower-left corner; local y
                // points up, so that corner lies one glyph height below top.
                var quad = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(left, top - size.Y);
                var trim = sprite.TrimRect;
                var texture = sprite.Texture;
                // The source rectangle flips y: with a texture height of 100, rect y 10, trim y 2
                // and trim height 20, its y is 100 - 32 = 68.
                backend.Draw(new QuadDraw
                {
                    Texture = texture,
                    Source = new Rect(sprite.Rect.X + trim.X, texture.Height - (sprite.Rect.Y + trim.Y + trim.Height), trim.Width, trim.Height),
                    Transform = quad * world,
                    Color = Color,
                    Clip = ClipRect,
                });
            }
            // The pen also moves for a glyph that has no sprite, which is how blank glyphs leave a
            // gap.
            penX += glyph.XAdvance * scale;
        }
    }

    private float MeasurePixels()
    {
        if (Font is null)
        {
            return 0f;
        }
        var total = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            total += Font.GetGlyph(text[i])?.XAdvance ?? 0f;
        }
        return total;
    }

    /// <summary>The top-left corner of the text block, in local units.</summary>
    private Vector2 BlockOrigin()
    {
        var w = TextWidth;
        var h = CharacterSize;
        // The anchor's value counts three columns per row: 4 gives column 1 and row 1, so text 1
        // wide and 0.2 high starts at (-0.5, 0.1).
        var column = (int)Anchor % 3;
        var row = (int)Anchor / 3;
        var x = column switch { 0 => 0f, 1 => -w / 2f, _ => -w };
        var y = row switch { 0 => 0f, 1 => h / 2f, _ => h };
        return new Vector2(x, y);
    }
}
