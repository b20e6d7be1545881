/*
 * Checks that WidthAuto adapts an object's scale to a screen narrower than 16:9 within one frame.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Tests.Shell;

[Collection(GameCollection.Name)]
public class WidthAutoTests
{
    /// <summary>
    /// The factor is (800 / 600) / (16 / 9) = 0.75. It replaces the chosen axis rather than
    /// multiplying it: X goes from 1.5 to 0.75, not 1.125. With m_isRotateZ set, Y is replaced
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(false, 0.75f, 2f)]
    [InlineData(true, 1.5f, 0.75f)]
    public void On_a_four_by_three_screen_one_axis_shrinks_to_three_quarters(bool rotateZ, float x, float y)
    {
        using var game = new GameTestWorld(screen: new ScreenSize(800, 600), start: false);
        var obj = game.World.CreateObject("Backdrop");
        obj.Transform.LocalScale = new Vector3(1.5f, 2f, 4f);
        obj.AddComponent(new WidthAuto { m_isRotateZ = rotateZ });

        game.Host.Step();

        var scale = obj.Transform.LocalScale;
        Assert.Equal(x, scale.X, 3);
        Assert.Equal(y, scale.Y, 3);
        Assert.Equal(4f, scale.Z);
    }
}
