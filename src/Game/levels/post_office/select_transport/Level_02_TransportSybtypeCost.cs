namespace ParcelRelay.Game.Levels.PostOffice.SelectTransport;

/// <summary>The coin price of one model, as the level data gives it.</summary>
public sealed class Level_02_TransportSybtypeCost
{
    public float coins;
}
