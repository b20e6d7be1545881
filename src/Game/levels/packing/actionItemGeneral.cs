namespace ParcelRelay.Game.Levels.Packing;

/// <summary>Raised by an object of the packing level that has slid into view.</summary>
public delegate void actionItemGeneral();
