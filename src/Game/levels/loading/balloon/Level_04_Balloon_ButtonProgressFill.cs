using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Game.Levels.Loading.Balloon;

/// <summary>The meter's fill: it rises with the value and turns from the empty colour to the full one through the hues.</summary>
public class Level_04_Balloon_ButtonProgressFill : Component
{
    public SpriteRenderer? spriteFill;

    /// <summary>The fill's local height at value 0 (x) and at value 1 (y).</summary>
    public Vector2 progressRangeY;
    public Color colorFrom = new(1f, 0.3f, 0.25f, 1f);
    public Color colorTo = new(0.35f, 0.8f, 0.35f, 1f);

    public void SetProgress(float val)
    {
        if (spriteFill is null)
        {
            return;
        }
        var t = spriteFill.Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, progressRangeY.X + (progressRangeY.Y - progressRangeY.X) * val, p.Z);
        spriteFill.Color = Blend(colorFrom, colorTo, Math.Clamp(val, 0f, 1f));
    }

    /// <summary>Hue, saturation and value each go straight from one colour to the other (hue without wrapping round); alpha is 1.</summary>
    public static Color Blend(Color from, Color to, float t)
    {
        var a = ToHsv(from);
        var b = ToHsv(to);
        return FromHsv(a + (b - a) * t);
    }

    public static Vector3 ToHsv(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var d = max - min;
        var h = 0f;
        if (d > 0f)
        {
            h = max == c.R ? (c.G - c.B) / d % 6f : max == c.G ? (c.B - c.R) / d + 2f : (c.R - c.G) / d + 4f;
            h /= 6f;
            if (h < 0f)
            {
                h += 1f;
            }
        }
        return new Vector3(h, max > 0f ? d / max : 0f, max);
    }

    public static Color FromHsv(Vector3 hsv)
    {
        var h = (hsv.X - MathF.Floor(hsv.X)) * 6f;
        var c = hsv.Z * hsv.Y;
        var x = c * (1f - MathF.Abs(h % 2f - 1f));
        var m = hsv.Z - c;
        var (r, g, b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m, 1f);
    }
}
