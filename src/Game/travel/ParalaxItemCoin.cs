using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Travel;

/// <summary>A coin of the travel layers.</summary>
public partial class ParalaxItemCoin : Component
{
    /// <summary>Coins picked up on the current journey; the travel layers limit how many more they offer.</summary>
    public static int coinsCollect;
}
