using ParcelRelay.Engine.Physics;

namespace ParcelRelay.Game.Travel;

/// <summary>A coin of the travel layers: driving or flying through it picks it up.</summary>
public partial class ParalaxItemCoin : ParalaxItem, ITriggerEnter2D
{
    /// <summary>The tag every coin object carries, so vehicles can tell a coin from an obstacle.</summary>
    public const string CoinTag = "Coin";

    /// <summary>Coins picked up on the current journey; the travel layers limit how many more they offer.</summary>
    public static int coinsCollect;

    public void OnTriggerEnter2D(Collider2D other) => Collect();
}
