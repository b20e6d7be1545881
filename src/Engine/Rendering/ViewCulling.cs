using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Rendering;

/// <summary>
/// Stands between the renderers and the back end for one frame: a quad that lies wholly outside
/// the view (or outside its own clip rectangle) is dropped before it costs the GPU anything, and
/// a page that is not resident is asked for through its residency, which warns about it once.
/// </summary>
internal sealed class ViewCulling : IRenderBackend
{
    private IRenderBackend target = null!;
    private Rect visible;

    public void Start(IRenderBackend frameTarget, in ViewInfo view)
    {
        target = frameTarget;
        visible = Rect.FromCenter(view.Center, new Vector2(view.WorldWidth, view.WorldHeight));
    }

    public void Begin(in ViewInfo view) => target.Begin(view);

    public void Draw(in QuadDraw quad)
    {
        if (!Overlaps(quad.Transform, quad.Clip is { } clip ? Intersect(visible, clip) : visible))
        {
            return;
        }
        if (quad.Texture is { Resident: false, Residency: { } residency } texture)
        {
            residency.Use(texture, $"a picture drawn from '{texture.Name}'");
        }
        target.Draw(quad);
    }

    /// <summary>Strips (the water) are few and wide: they go on whole, their page asked for like a quad's.</summary>
    public void DrawStrip(in StripDraw strip)
    {
        if (strip.Texture is { Resident: false, Residency: { } residency } texture)
        {
            residency.Use(texture, $"a strip drawn from '{texture.Name}'");
        }
        target.DrawStrip(strip);
    }

    public void End(float overlayAlpha) => target.End(overlayAlpha);

    /// <summary>Whether the unit square mapped by <paramref name="transform"/> reaches into <paramref name="area"/>.</summary>
    internal static bool Overlaps(in Matrix3x2 transform, in Rect area)
    {
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return false;
        }
        var origin = transform.Translation;
        var right = new Vector2(transform.M11, transform.M12);
        var up = new Vector2(transform.M21, transform.M22);
        var min = origin + Vector2.Min(Vector2.Zero, right) + Vector2.Min(Vector2.Zero, up);
        var max = origin + Vector2.Max(Vector2.Zero, right) + Vector2.Max(Vector2.Zero, up);
        return max.X > area.X && min.X < area.XMax && max.Y > area.Y && min.Y < area.YMax;
    }

    /// <summary>Whether the unit square mapped by <paramref name="transform"/> holds all of <paramref name="area"/>.</summary>
    internal static bool Covers(in Matrix3x2 transform, in Rect area)
    {
        if (!Matrix3x2.Invert(transform, out var toUnit))
        {
            return false;
        }
        return InUnitSquare(Vector2.Transform(new Vector2(area.X, area.Y), toUnit))
            && InUnitSquare(Vector2.Transform(new Vector2(area.XMax, area.Y), toUnit))
            && InUnitSquare(Vector2.Transform(new Vector2(area.X, area.YMax), toUnit))
            && InUnitSquare(Vector2.Transform(new Vector2(area.XMax, area.YMax), toUnit));
    }

    private static bool InUnitSquare(Vector2 p) => p.X >= 0f && p.X <= 1f && p.Y >= 0f && p.Y <= 1f;

    private static Rect Intersect(in Rect a, in Rect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new Rect(x, y, MathF.Min(a.XMax, b.XMax) - x, MathF.Min(a.YMax, b.YMax) - y);
    }
}
