using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using ParcelRelay.Engine.Core;
using NumericsVector2 = System.Numerics.Vector2;

namespace ParcelRelay.Engine.Desktop.Input;

/// <summary>
/// Polls mouse and keyboard once per update and reports them to the world: the left button is
/// finger 0, Escape is the back key. F11 and F12 are the host's own keys.
/// </summary>
internal sealed class DesktopInput
{
    private KeyboardState previousKeys;
    private NumericsVector2 lastPosition = new(float.NaN);
    private bool held;

    /// <summary>F11 went down this update.</summary>
    public bool FullScreenPressed { get; private set; }

    /// <summary>F12 went down this update.</summary>
    public bool ScreenshotPressed { get; private set; }

    /// <summary>
    /// A mouse position in window pixels (top-left origin) as back-buffer pixels from the
    /// bottom-left, y up, the way the world measures the screen.
    /// </summary>
    public static NumericsVector2 ToScreen(int mouseX, int mouseY, Point windowSize, Point backBufferSize)
    {
        var scaleX = windowSize.X > 0 ? (float)backBufferSize.X / windowSize.X : 1f;
        var scaleY = windowSize.Y > 0 ? (float)backBufferSize.Y / windowSize.Y : 1f;
        return new NumericsVector2(mouseX * scaleX, backBufferSize.Y - mouseY * scaleY);
    }

    public void Update(World world, Point windowSize, Point backBufferSize, bool active)
    {
        var keys = Keyboard.GetState();
        FullScreenPressed = active && Pressed(keys, Keys.F11);
        ScreenshotPressed = active && Pressed(keys, Keys.F12);
        if (active && Pressed(keys, Keys.Escape))
        {
            world.Input.ReportBack();
        }
        previousKeys = keys;
        if (active)
        {
            UpdateMouse(world, Mouse.GetState(), windowSize, backBufferSize);
        }
    }

    /// <summary>Lifts a held button when the window loses the focus, so no finger stays down.</summary>
    public void Release(World world)
    {
        if (held)
        {
            held = false;
            world.Input.ReportMouseUp(lastPosition);
        }
    }

    private void UpdateMouse(World world, MouseState mouse, Point windowSize, Point backBufferSize)
    {
        var position = ToScreen(mouse.X, mouse.Y, windowSize, backBufferSize);
        var down = mouse.LeftButton == ButtonState.Pressed;
        if (down && !held)
        {
            world.Input.ReportMouseDown(position);
        }
        else if (!down && held)
        {
            world.Input.ReportMouseUp(position);
        }
        else if (position != lastPosition)
        {
            world.Input.ReportMouseMove(position);
        }
        held = down;
        lastPosition = position;
    }

    private bool Pressed(in KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !previousKeys.IsKeyDown(key);
}
