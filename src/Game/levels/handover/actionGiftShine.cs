namespace ParcelRelay.Game.Levels.Handover;

/// <summary>An event of the glow (its rays have grown).</summary>
public delegate void actionGiftShine();
