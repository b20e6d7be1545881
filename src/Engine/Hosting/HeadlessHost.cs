using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Input;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Hosting;

/// <summary>
/// Runs a world with no window at a fixed 1/60 s per frame. Tests, the benchmark and headless
/// runs drive it; pointer input is injected by code in screen pixels (origin bottom-left).
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    private readonly Dictionary<int, Vector2> fingers = new();

    public HeadlessHost(World world) => World = world;

    public World World { get; }

    /// <summary>Optional drawing; null skips it.</summary>
    public IRenderBackend? Renderer { get; set; }

    /// <summary>Steps <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            ReportHeldFingers();
            World.Step(FrameSeconds);
            if (Renderer is not null)
            {
                World.Render(Renderer);
            }
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f)));

    /// <summary>Steps until the condition holds or the frame budget runs out; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step();
        }
        return condition();
    }

    // The mouse, which stands for finger 0 on the desktop.
    public void MouseDown(Vector2 screen) => World.Input.ReportMouseDown(screen);

    public void MouseMove(Vector2 screen) => World.Input.ReportMouseMove(screen);

    public void MouseUp(Vector2 screen) => World.Input.ReportMouseUp(screen);

    /// <summary>Presses and releases the mouse at one point, a frame apart.</summary>
    public void Click(Vector2 screen)
    {
        MouseDown(screen);
        Step();
        MouseUp(screen);
        Step();
    }

    // Touches, for hosts with a touch screen; set MouseIsPointer to false first.
    public void TouchDown(int finger, Vector2 screen)
    {
        fingers[finger] = screen;
        World.Input.ReportTouch(new Touch(finger, screen, TouchPhase.Began));
    }

    public void TouchMove(int finger, Vector2 screen)
    {
        if (fingers.ContainsKey(finger))
        {
            fingers[finger] = screen;
            World.Input.ReportTouch(new Touch(finger, screen, TouchPhase.Moved));
        }
    }

    public void TouchUp(int finger, Vector2 screen)
    {
        if (fingers.Remove(finger))
        {
            World.Input.ReportTouch(new Touch(finger, screen, TouchPhase.Ended));
        }
    }

    private void ReportHeldFingers()
    {
        // A finger that was neither moved nor lifted this frame is reported as still.
        foreach (var (finger, position) in fingers)
        {
            if (!World.Input.HasPendingTouch(finger))
            {
                World.Input.ReportTouch(new Touch(finger, position, TouchPhase.Stationary));
            }
        }
    }
}
