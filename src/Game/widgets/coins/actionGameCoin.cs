namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>Raised by one flying coin when it has arrived.</summary>
public delegate void actionGameCoin(GameCoin coin);
