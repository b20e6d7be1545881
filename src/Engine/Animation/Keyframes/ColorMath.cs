/*
 * Tints one colour by another, channel by channel, alpha included; a factor of 1 leaves that
 * channel unchanged.
 */
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Animation;

internal static class ColorMath
{
    public static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
