namespace ParcelRelay.Game.Widgets.Scroll;

/// <summary>The listener of a scroll list's events.</summary>
public delegate void actionUIScrollEvent(UIScrollController.UISCROLL_EVENT scrollEvent);
