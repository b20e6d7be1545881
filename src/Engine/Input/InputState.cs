using System.Numerics;

namespace ParcelRelay.Engine.Input;

/// <summary>
/// What the player did this frame, as the host reported it. Screen positions are pixels measured
/// from the bottom-left corner of the view, y up. On the desktop the mouse stands for finger 0 and
/// no touches are reported; hosts that see real touches report them and leave the mouse alone.
/// </summary>
/// <remarks>
/// Hosts report every press, release and move in the order they happened, however many fall
/// between two frames. A frame shows one press and one release of the mouse, and one phase per
/// finger; whatever it cannot show (a second click, a finger lifted in the frame it went down)
/// waits, in order, for the next frame, so no tap is ever lost.
/// </remarks>
public sealed class InputState
{
    // Far more than a child can tap between two frames; only a stalled game reaches it.
    private const int MaxWaitingEvents = 256;

    private readonly List<Touch> touches = new();
    private readonly List<Touch> pendingTouches = new();
    private readonly List<MouseEvent> pendingMouse = new();
    private readonly List<int> fingersHeldBack = new();
    private bool pendingBack;
    private Vector2 lastReportedMouse;

    /// <summary>True when the mouse is the pointer (the desktop); false when touches are reported.</summary>
    public bool MouseIsPointer { get; set; } = true;

    public Vector2 MousePosition { get; private set; }

    public bool MouseButton { get; private set; }

    public bool MouseButtonDown { get; private set; }

    public bool MouseButtonUp { get; private set; }

    /// <summary>The device's back key (Escape on the desktop) was pressed this frame.</summary>
    public bool BackPressed { get; private set; }

    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    /// <summary>Reports, mouse and finger, that wait for a later frame.</summary>
    public int WaitingCount => pendingMouse.Count + pendingTouches.Count;

    public Touch GetTouch(int index) => touches[index];

    // Hosts call these between frames; the frame takes them in at its start.
    public void ReportMouseMove(Vector2 screenPosition)
    {
        // Moves in a row only need the last one.
        if (pendingMouse.Count > 0 && pendingMouse[^1].Kind == MouseEventKind.Move)
        {
            pendingMouse[^1] = new MouseEvent(MouseEventKind.Move, screenPosition);
        }
        else
        {
            AddMouse(MouseEventKind.Move, screenPosition);
        }
        lastReportedMouse = screenPosition;
    }

    public void ReportMouseDown(Vector2 screenPosition) => AddMouse(MouseEventKind.Down, screenPosition);

    public void ReportMouseUp(Vector2 screenPosition) => AddMouse(MouseEventKind.Up, screenPosition);

    public void ReportTouch(Touch touch)
    {
        if (pendingTouches.Count < MaxWaitingEvents)
        {
            pendingTouches.Add(touch);
        }
    }

    public void ReportBack() => pendingBack = true;

    /// <summary>Whether a report of that finger waits for the coming frame.</summary>
    internal bool HasPendingTouch(int fingerId)
    {
        for (var i = 0; i < pendingTouches.Count; i++)
        {
            if (pendingTouches[i].FingerId == fingerId)
            {
                return true;
            }
        }
        return false;
    }

    internal void BeginFrame()
    {
        TakeMouse();
        TakeTouches();
        BackPressed = pendingBack;
        pendingBack = false;
    }

    private void AddMouse(MouseEventKind kind, Vector2 position)
    {
        lastReportedMouse = position;
        if (pendingMouse.Count < MaxWaitingEvents)
        {
            pendingMouse.Add(new MouseEvent(kind, position));
        }
    }

    // A frame shows at most one press followed by at most one release; a release and a press
    // after it, or a second click, wait for the next frame.
    private void TakeMouse()
    {
        MouseButtonDown = false;
        MouseButtonUp = false;
        var position = MousePosition;
        var taken = 0;
        for (; taken < pendingMouse.Count; taken++)
        {
            var report = pendingMouse[taken];
            if (report.Kind == MouseEventKind.Down && !MouseButton)
            {
                if (MouseButtonDown || MouseButtonUp)
                {
                    break;
                }
                MouseButtonDown = true;
                MouseButton = true;
            }
            else if (report.Kind == MouseEventKind.Up && MouseButton)
            {
                MouseButtonUp = true;
                MouseButton = false;
            }
            // A move, a second press while held or a release with nothing held only moves the pointer.
            position = report.Position;
        }
        pendingMouse.RemoveRange(0, taken);
        MousePosition = pendingMouse.Count == 0 ? lastReportedMouse : position;
    }

    // One phase per finger and frame: moves merge, and a finger's press or lift that the frame
    // has already used holds back the rest of that finger's reports.
    private void TakeTouches()
    {
        touches.Clear();
        fingersHeldBack.Clear();
        var kept = 0;
        for (var i = 0; i < pendingTouches.Count; i++)
        {
            var touch = pendingTouches[i];
            if (!fingersHeldBack.Contains(touch.FingerId) && TryShow(touch))
            {
                continue;
            }
            if (!fingersHeldBack.Contains(touch.FingerId))
            {
                fingersHeldBack.Add(touch.FingerId);
            }
            pendingTouches[kept++] = touch;
        }
        pendingTouches.RemoveRange(kept, pendingTouches.Count - kept);
    }

    private bool TryShow(Touch touch)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            var shown = touches[i];
            if (shown.FingerId != touch.FingerId)
            {
                continue;
            }
            var shownIsStill = shown.Phase is TouchPhase.Moved or TouchPhase.Stationary;
            if (!shownIsStill || touch.Phase == TouchPhase.Began)
            {
                return false;
            }
            // A move then a lift shows as the lift at its place; moves merge into one.
            var phase = touch.Phase == TouchPhase.Stationary ? shown.Phase : touch.Phase;
            touches[i] = touch with { Phase = phase };
            return true;
        }
        touches.Add(touch);
        return true;
    }

    private enum MouseEventKind
    {
        Move,
        Down,
        Up,
    }

    private readonly record struct MouseEvent(MouseEventKind Kind, Vector2 Position);
}
