namespace ParcelRelay.Game.Levels.Handover;

/// <summary>An event of the opening (the lid has flown off, or the toy is shown and glowing).</summary>
public delegate void actionGiftController();
