/*
 * Checks the conversion of a mouse position from window pixels, counted from the top, to
 * back-buffer pixels counted from the bottom. In the doubled case, (100, 200) scales to (200, 400)
 * and flips to 1440 - 400 = 1040.
 */
using Microsoft.Xna.Framework;
using ParcelRelay.Engine.Desktop.Input;

namespace ParcelRelay.Desktop.Tests.Window;

public class DesktopInputTests
{
    [Theory]
    [InlineData(0, 0, 1280, 720, 1280, 720, 0f, 720f)]
    [InlineData(1280, 720, 1280, 720, 1280, 720, 1280f, 0f)]
    [InlineData(100, 200, 1280, 720, 1280, 720, 100f, 520f)]
    // A high-DPI back buffer twice the window's size.
    [InlineData(100, 200, 1280, 720, 2560, 1440, 200f, 1040f)]
    public void The_mouse_is_measured_in_back_buffer_pixels_from_the_bottom_left(
        int mouseX, int mouseY, int windowW, int windowH, int backW, int backH, float x, float y)
    {
        var screen = DesktopInput.ToScreen(mouseX, mouseY, new Point(windowW, windowH), new Point(backW, backH));

        Assert.Equal(new System.Numerics.Vector2(x, y), screen);
    }
}
