using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Input;
using NumericsVector2 = System.Numerics.Vector2;

namespace ParcelRelay.Engine.Desktop.Input;

/// <summary>
/// Feeds the window's input to the world: every mouse press, release and move and every finger
/// of a touch screen, in the order SDL saw them (through <see cref="SdlEventWatch"/>), so a tap
/// shorter than a frame still counts. The left button is finger 0; a touch screen's fingers are
/// taken as they are, never the mouse SDL makes up from them. Only three keys act: Escape is the
/// back key, F11 and F12 are the host's own. Without the watch (no SDL to bind) the mouse is
/// sampled once a frame instead.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private readonly SdlEventWatch? watch;
    private readonly List<SdlPointerEvent> events = new();
    private readonly FingerIds fingers = new();
    private KeyboardState previousKeys;
    private NumericsVector2 lastPosition = new(float.NaN);
    private bool held;

    public DesktopInput(SdlEventWatch? watch) => this.watch = watch;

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

    /// <summary>A finger's place as shares of the window (top-left origin) in back-buffer pixels from the bottom-left.</summary>
    public static NumericsVector2 FingerToScreen(float shareX, float shareY, Point backBufferSize) =>
        new(shareX * backBufferSize.X, backBufferSize.Y - shareY * backBufferSize.Y);

    /// <summary>Takes this update's keys and pointer events; while <paramref name="taking"/> is false they are dropped.</summary>
    public void Update(World world, Point windowSize, Point backBufferSize, bool taking)
    {
        var keys = Keyboard.GetState();
        FullScreenPressed = taking && Pressed(keys, Keys.F11);
        ScreenshotPressed = taking && Pressed(keys, Keys.F12);
        if (taking && Pressed(keys, Keys.Escape))
        {
            world.Input.ReportBack();
        }
        previousKeys = keys;
        if (watch is null)
        {
            if (taking)
            {
                PollMouse(world, Mouse.GetState(), windowSize, backBufferSize);
            }
            return;
        }
        events.Clear();
        watch.Drain(events);
        if (!taking)
        {
            // What happens while the game waits is not seen, so nothing may stay down meanwhile.
            Release(world);
            return;
        }
        for (var i = 0; i < events.Count; i++)
        {
            Report(world.Input, events[i], windowSize, backBufferSize);
        }
        ReportStillFingers(world.Input);
    }

    /// <summary>Lifts the held button and every finger when the window loses the player, so nothing stays down.</summary>
    public void Release(World world)
    {
        if (held)
        {
            held = false;
            world.Input.ReportMouseUp(lastPosition);
        }
        if (fingers.Count == 0)
        {
            return;
        }
        foreach (var (id, position) in fingers.LiftAll())
        {
            world.Input.ReportTouch(new Touch(id, position, TouchPhase.Canceled));
        }
    }

    public void Dispose() => watch?.Dispose();

    /// <summary>Passes one recorded event on to the world's input.</summary>
    internal void Report(InputState input, SdlPointerEvent e, Point windowSize, Point backBufferSize)
    {
        if (e.IsMouse)
        {
            ReportMouse(input, e, ToScreen((int)e.X, (int)e.Y, windowSize, backBufferSize));
        }
        else
        {
            ReportFinger(input, e, FingerToScreen(e.X, e.Y, backBufferSize));
        }
    }

    /// <summary>Fingers that are down but said nothing this update are reported as still.</summary>
    internal void ReportStillFingers(InputState input)
    {
        foreach (var (id, position) in fingers.Held)
        {
            if (!input.HasPendingTouch(id))
            {
                input.ReportTouch(new Touch(id, position, TouchPhase.Stationary));
            }
        }
    }

    private void ReportMouse(InputState input, SdlPointerEvent e, NumericsVector2 position)
    {
        lastPosition = position;
        switch (e.Kind)
        {
            case SdlPointerKind.MouseDown when !held:
                // The mouse leads again once no finger is down (a touch-screen laptop with a mouse).
                if (fingers.Count == 0)
                {
                    input.MouseIsPointer = true;
                }
                held = true;
                input.ReportMouseDown(position);
                break;
            case SdlPointerKind.MouseUp when held:
                held = false;
                input.ReportMouseUp(position);
                break;
            case SdlPointerKind.MouseMove:
                input.ReportMouseMove(position);
                break;
        }
    }

    private void ReportFinger(InputState input, SdlPointerEvent e, NumericsVector2 position)
    {
        switch (e.Kind)
        {
            case SdlPointerKind.FingerDown:
                if (!held)
                {
                    input.MouseIsPointer = false;
                }
                input.ReportTouch(new Touch(fingers.Press(e.FingerId, position), position, TouchPhase.Began));
                break;
            case SdlPointerKind.FingerMove when fingers.Move(e.FingerId, position) is { } moved:
                input.ReportTouch(new Touch(moved, position, TouchPhase.Moved));
                break;
            case SdlPointerKind.FingerUp when fingers.Lift(e.FingerId) is { } lifted:
                input.ReportTouch(new Touch(lifted, position, TouchPhase.Ended));
                break;
        }
    }

    private void PollMouse(World world, MouseState mouse, Point windowSize, Point backBufferSize)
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
