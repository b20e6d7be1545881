using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>One flying coin: a spinning coin, a little smaller than the counter's.</summary>
public sealed class GameCoinTemplate : IObjectTemplate
{
    public const float Scale = 0.85f;

    public GameObject Build(World world, Transform? parent)
    {
        var obj = world.CreateObject("GameCoin", parent);
        obj.Transform.LocalScale = new System.Numerics.Vector3(Scale, Scale, 1f);
        // Each coin starts its turn at another point, so a burst glitters instead of turning in step.
        var start = Shell.GameRandom.Range(0f, 1f);
        var animation = CoinArt.AddSpinningCoin(obj, CoinSortingOrders.FlyingCoin, start, out var fallback);
        obj.AddComponent(new GameCoin { animationCoin = animation, fallbackSprite = fallback });
        return obj;
    }
}
