namespace ParcelRelay.Game.Widgets.SidePanel;

/// <summary>A side panel's notices: it has slid in, slid out, or the player is done with it.</summary>
public delegate void actionScrollController();
