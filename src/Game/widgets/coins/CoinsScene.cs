using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>Builds the long-lived coin counter (with its balloon celebration) in the scene.</summary>
public static class CoinsScene
{
    public static GameCoinsController Create(World world) =>
        world.CreateObject("GameCoinsController").AddComponent<GameCoinsController>();
}
