/*
 * Checks that colour channels are multiplied by alpha, for raw pixels and for single tints.
 */
using ParcelRelay.Engine.Desktop.Rendering;
using EngineColor = ParcelRelay.Engine.Core.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ParcelRelay.Desktop.Tests.Rendering;

public class PremultipliedTests
{
    [Fact]
    public void Pixels_are_scaled_by_their_alpha()
    {
        // Three RGBA pixels: half alpha turns 128 into 128 * 128 / 255, about 64; full alpha
        // changes nothing; zero alpha clears the colour.
        byte[] rgba = [255, 128, 0, 128, 200, 100, 50, 255, 90, 90, 90, 0];

        Premultiplied.Pixels(rgba);

        Assert.Equal(new byte[] { 128, 64, 0, 128, 200, 100, 50, 255, 0, 0, 0, 0 }, rgba);
    }

    [Fact]
    public void Tints_are_premultiplied_and_clamped()
    {
        Assert.Equal(new XnaColor(128, 0, 64, 128), Premultiplied.Color(new EngineColor(1f, 0f, 0.5f, 0.5f)));
        Assert.Equal(new XnaColor(255, 255, 255, 255), Premultiplied.Color(new EngineColor(1f, 1f, 1f, 3f)));
        Assert.Equal(new XnaColor(0, 0, 0, 0), Premultiplied.Color(new EngineColor(1f, 1f, 1f, -1f)));
    }
}
