namespace ParcelRelay.Game.Levels.Handover;

/// <summary>An event of the parcel box (the bare box was tapped).</summary>
public delegate void actionBoxGiftController();
