namespace ParcelRelay.Game.Input;

/// <summary>A touch event; the receiver reads the touch controller's lists to learn which objects were concerned.</summary>
public delegate void actionOnTouchAction();
