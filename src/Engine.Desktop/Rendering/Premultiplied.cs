using XnaColor = Microsoft.Xna.Framework.Color;
using EngineColor = ParcelRelay.Engine.Core.Color;

namespace ParcelRelay.Engine.Desktop.Rendering;

/// <summary>
/// Everything is drawn with one premultiplied-alpha blend, so pixels and tints are premultiplied
/// before they reach the GPU (PNG files keep straight alpha).
/// </summary>
public static class Premultiplied
{
    /// <summary>Premultiplies RGBA bytes in place.</summary>
    public static void Pixels(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var alpha = rgba[i + 3];
            if (alpha == 255)
            {
                continue;
            }
            rgba[i] = Scale(rgba[i], alpha);
            rgba[i + 1] = Scale(rgba[i + 1], alpha);
            rgba[i + 2] = Scale(rgba[i + 2], alpha);
        }
    }

    public static XnaColor Color(in EngineColor color)
    {
        var alpha = Math.Clamp(color.A, 0f, 1f);
        return new XnaColor(ToByte(color.R * alpha), ToByte(color.G * alpha), ToByte(color.B * alpha), ToByte(alpha));
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    private static byte Scale(byte value, byte alpha) => (byte)((value * alpha + 127) / 255);
}
