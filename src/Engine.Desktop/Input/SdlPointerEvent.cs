namespace ParcelRelay.Engine.Desktop.Input;

internal enum SdlPointerKind
{
    MouseMove,
    MouseDown,
    MouseUp,
    FingerDown,
    FingerMove,
    FingerUp,
}

/// <summary>
/// One mouse or finger event as SDL reported it: mouse positions in window pixels from the
/// top-left, finger positions as shares (0 to 1) of the window from the top-left.
/// </summary>
internal readonly record struct SdlPointerEvent(SdlPointerKind Kind, float X, float Y, long FingerId = 0)
{
    public bool IsMouse => Kind <= SdlPointerKind.MouseUp;
}
