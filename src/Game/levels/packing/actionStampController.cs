namespace ParcelRelay.Game.Levels.Packing;

/// <summary>Raised by the stamp stage's controller (completion).</summary>
public delegate void actionStampController();
