/*
 * Turns a sprite into one textured quad in world space. RenderQueue may first ask CoversOpaquely,
 * to find how many earlier renderers it can skip, and then calls Emit; both build the quad afresh
 * through TryMakeQuad, so they judge and draw the same shape. Bounds is computed separately, from
 * the sprite's whole box including trimmed margins.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Rendering;

/// <summary>Draws a <see cref="Sprite"/> on its object, tinted by <see cref="Renderer.Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? size;

    public Sprite? Sprite { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The draw size in local units: the sprite's own size unless set.</summary>
    public Vector2 Size
    {
        get => size ?? Sprite?.Size ?? Vector2.Zero;
        set => size = value;
    }

    /// <summary>
    /// A size that was set counts only in Sliced mode; Simple ignores it.
    /// </summary>
    private Vector2 LocalSize => DrawMode == SpriteDrawMode.Sliced ? Size : Sprite?.Size ?? Vector2.Zero;

    public override Bounds Bounds
    {
        get
        {
            var matrix = Transform.WorldMatrix;
            if (Sprite is null)
            {
                return new Bounds(matrix.Translation, Vector3.Zero);
            }
            var local = LocalSize;
            var origin = -Sprite.Pivot * local;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (var corner = 0; corner < 4; corner++)
            {
                // Bit 0 of the corner picks the right edge and bit 1 the top, so corner 2 is (0,
                // local.Y). All four are needed because rotation can make any of them the extreme.
                var point = origin + new Vector2((corner & 1) * local.X, (corner >> 1) * local.Y);
                var world = Vector3.Transform(new Vector3(point, 0f), matrix);
                min = Vector2.Min(min, new Vector2(world.X, world.Y));
                max = Vector2.Max(max, new Vector2(world.X, world.Y));
            }
            var center = (min + max) / 2f;
            return new Bounds(new Vector3(center, matrix.Translation.Z), new Vector3((max - min) / 2f, 0f));
        }
    }

    internal override void Emit(IRenderBackend backend)
    {
        if (TryMakeQuad(out var draw))
        {
            backend.Draw(draw);
        }
    }

    internal override bool CoversOpaquely(in Rect view) =>
        Sprite is { Opaque: true } && TryMakeQuad(out var draw) && draw.Opaque && draw.Clip is null && ViewCulling.Covers(draw.Transform, view);

    private bool TryMakeQuad(out QuadDraw draw)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f)
        {
            draw = default;
            return false;
        }
        var local = LocalSize;
        var full = sprite.Size;
        // Stretch the trimmed part with the sprite when it is drawn at another size.
        var stretch = new Vector2(full.X > 0 ? local.X / full.X : 1f, full.Y > 0 ? local.Y / full.Y : 1f);
        var trim = sprite.TrimRect;
        var ppu = sprite.PixelsPerUnit;
        var origin = -sprite.Pivot * local;
        // With 400 pixels per unit, a trim X of 100 and a stretch of 2, the drawn part starts 0.25
        // * 2 = 0.5 units right of the box's left edge.
        var drawOrigin = origin + new Vector2(trim.X / ppu * stretch.X, trim.Y / ppu * stretch.Y);
        var drawSize = new Vector2(trim.Width / ppu * stretch.X, trim.Height / ppu * stretch.Y);
        var quad = Matrix3x2.CreateScale(drawSize) * Matrix3x2.CreateTranslation(drawOrigin);
        if (FlipX || FlipY)
        {
            // Mirrors about the pivot, since the quad is already placed relative to it; flipping
            // before the translation would leave an off-centre trim on the wrong side.
            quad *= Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f);
        }
        var texture = sprite.Texture;
        // Flips from bottom-left to top-left origin: height 100, rect Y 10, trim Y 5 and trim
        // height 20 give 65.
        var sourceTop = texture.Height - (sprite.Rect.Y + trim.Y + trim.Height);
        draw = new QuadDraw
        {
            Texture = texture,
            Source = new Rect(sprite.Rect.X + trim.X, sourceTop, trim.Width, trim.Height),
            Transform = quad * RenderMath.To2D(Transform.WorldMatrix),
            Color = Color,
            Clip = ClipRect,
            Opaque = sprite.Opaque && Color.A >= 1f,
        };
        return true;
    }
}
