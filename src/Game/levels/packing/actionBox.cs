namespace ParcelRelay.Game.Levels.Packing;

/// <summary>Raised by the box when it is touched.</summary>
public delegate void actionBox();
