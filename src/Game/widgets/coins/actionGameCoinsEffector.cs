namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>Raised by a flying-coin effect when its last coin has arrived.</summary>
public delegate void actionGameCoinsEffector(GameCoinsEffector effector);
