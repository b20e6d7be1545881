namespace ParcelRelay.Game.Levels.Packing;

/// <summary>Raised by the Next button when it has slid away.</summary>
public delegate void actionButtonNext();
