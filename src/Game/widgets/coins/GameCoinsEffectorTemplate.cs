/*
 * Builds an object holding one GameCoinsEffector with its coin template already set; no coin flies
 * until the caller runs Show on that effector.
 */
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>One flying-coin effect, making its coins from <see cref="GameCoinTemplate"/>.</summary>
public sealed class GameCoinsEffectorTemplate : IObjectTemplate
{
    private readonly GameCoinTemplate coin = new();

    public GameObject Build(World world, Transform? parent)
    {
        var obj = world.CreateObject("GameCoinsEffector", parent);
        obj.AddComponent(new GameCoinsEffector { prefab_GameCoin = coin });
        return obj;
    }
}
