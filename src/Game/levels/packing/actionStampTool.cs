namespace ParcelRelay.Game.Levels.Packing;

/// <summary>Raised by the stamp as it slides, meets the logo and presses.</summary>
public delegate void actionStampTool();
