namespace ParcelRelay.Game.Levels.PostOffice.SelectTransport;

/// <summary>Raised by the model pages' controller when a model has been chosen or every page has left.</summary>
public delegate void actionTransportSybtypeController();
