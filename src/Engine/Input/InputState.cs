using System.Numerics;

namespace ParcelRelay.Engine.Input;

/// <summary>
/// What the player did this frame, as the host reported it. Screen positions are pixels measured
/// from the bottom-left corner of the view, y up. On the desktop the mouse stands for finger 0 and
/// no touches are reported; hosts that see real touches report them and leave the mouse alone.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> touches = new();
    private readonly List<Touch> pendingTouches = new();
    private bool pendingDown;
    private bool pendingUp;
    private bool pendingBack;
    private Vector2 pendingMouse;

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

    public Touch GetTouch(int index) => touches[index];

    // Hosts call these between frames; the frame takes them in at its start.
    public void ReportMouseMove(Vector2 screenPosition) => pendingMouse = screenPosition;

    public void ReportMouseDown(Vector2 screenPosition)
    {
        pendingMouse = screenPosition;
        pendingDown = true;
    }

    public void ReportMouseUp(Vector2 screenPosition)
    {
        pendingMouse = screenPosition;
        pendingUp = true;
    }

    public void ReportTouch(Touch touch) => pendingTouches.Add(touch);

    public void ReportBack() => pendingBack = true;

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
        MousePosition = pendingMouse;
        // A press and a release in one frame still count as both, so a very quick tap is not lost.
        MouseButtonDown = pendingDown && !MouseButton;
        MouseButtonUp = pendingUp && (MouseButton || MouseButtonDown);
        MouseButton = (MouseButton || MouseButtonDown) && !MouseButtonUp;
        BackPressed = pendingBack;
        pendingDown = pendingUp = pendingBack = false;
        touches.Clear();
        touches.AddRange(pendingTouches);
        pendingTouches.Clear();
    }
}
