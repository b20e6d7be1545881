namespace ParcelRelay.Game.Levels.PostOffice.SelectTransport;

/// <summary>Raised by a model page when its picture has slid in or away.</summary>
public delegate void actionTransportSybtype(Level_02_TransportSybtype page);
