namespace ParcelRelay.Game.Levels.Handover;

/// <summary>An event of the toy (it has risen and its glow is shown).</summary>
public delegate void actionGift();
