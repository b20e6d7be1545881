namespace ParcelRelay.Game.Levels.Packing;

/// <summary>Raised by the box controller when packing is over.</summary>
public delegate void actionBoxControler();
