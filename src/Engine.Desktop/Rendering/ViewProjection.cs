using Microsoft.Xna.Framework;
using ParcelRelay.Engine.Rendering;
using EngineRect = ParcelRelay.Engine.Core.Rect;

namespace ParcelRelay.Engine.Desktop.Rendering;

/// <summary>
/// The camera's view as the GPU sees it. Quads are drawn in world units and projected straight
/// onto the back buffer, so the picture scales with the window (and with high-DPI back buffers)
/// without a pixel-sized intermediate.
/// </summary>
public static class ViewProjection
{
    /// <summary>World (y up) to clip space; the view's centre lands in the middle of the screen.</summary>
    public static Matrix WorldToClip(in ViewInfo view)
    {
        var halfWidth = MathF.Max(view.WorldWidth, 1e-6f) / 2f;
        var halfHeight = MathF.Max(view.WorldHeight, 1e-6f) / 2f;
        return Matrix.CreateOrthographicOffCenter(
            view.Center.X - halfWidth, view.Center.X + halfWidth,
            view.Center.Y - halfHeight, view.Center.Y + halfHeight,
            -1f, 1f);
    }

    /// <summary>The visible world rectangle.</summary>
    public static EngineRect VisibleWorld(in ViewInfo view) =>
        EngineRect.FromCenter(view.Center, new System.Numerics.Vector2(view.WorldWidth, view.WorldHeight));

    /// <summary>
    /// A world rectangle as a scissor rectangle: back-buffer pixels from the top-left (y flips),
    /// rounded to whole pixels and kept inside the screen.
    /// </summary>
    public static Rectangle Scissor(in ViewInfo view, in EngineRect world)
    {
        var width = view.ScreenWidth;
        var height = view.ScreenHeight;
        if (view.WorldWidth <= 0f || view.WorldHeight <= 0f)
        {
            return Rectangle.Empty;
        }
        var left = ToPixels((world.X - view.Center.X) / view.WorldWidth + 0.5f, width);
        var right = ToPixels((world.XMax - view.Center.X) / view.WorldWidth + 0.5f, width);
        var top = ToPixels(0.5f - (world.YMax - view.Center.Y) / view.WorldHeight, height);
        var bottom = ToPixels(0.5f - (world.Y - view.Center.Y) / view.WorldHeight, height);
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private static int ToPixels(float fraction, int size)
    {
        var pixels = MathF.Round(fraction * size);
        return (int)Math.Clamp(pixels, 0f, size);
    }
}
