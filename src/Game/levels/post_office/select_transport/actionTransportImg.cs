namespace ParcelRelay.Game.Levels.PostOffice.SelectTransport;

/// <summary>Raised by a model's picture when it has slid in or away.</summary>
public delegate void actionTransportImg();
