using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>The coins that fly to and from the counter: rewards, purchases and coins picked up on a journey.</summary>
public sealed partial class GameCoinsController
{
    /// <summary>World units per second of a picked-up coin on its way to the counter.</summary>
    public const float CollectSpeed = 3f;

    /// <summary>A picked-up coin flies this much nearer the viewer than the counter's coin.</summary>
    public const float CollectDepthOffset = 0.1f;

    private readonly List<Renderer> coinRenderers = new();
    // Per coin of list_CollectCoins, in the same order: whether it added a coin (not at the limit).
    private readonly List<int> collectGains = new();
    private TweenOptions? collectFlight;

    /// <summary>
    /// Changes the coins by <paramref name="value"/> (negative to spend) and flies coins between
    /// <paramref name="pos"/> and the counter. Spending counts down at once; a gain counts up when
    /// the coins have arrived.
    /// </summary>
    public void AddEffectCoin(Vector3 pos, int value, EFFECT_DIRRECTION dirrection)
    {
        var before = coins;
        Coins = (int)Math.Clamp((long)coins + value, 0, MaxCoins);
        var c = CoinPoint;
        var toCoin = dirrection != EFFECT_DIRRECTION.from_coin;
        var gain = toCoin ? Math.Max(0, coins - before) : 0;
        var start = toCoin ? new Vector3(pos.X, pos.Y, c.Z) : c;
        var end = toCoin ? c : new Vector3(pos.X, pos.Y, c.Z);
        if (!toCoin)
        {
            SetTextUpdate();
        }
        if (CreateEffector() is not { } effector)
        {
            // Without the flight the number still has to arrive.
            if (toCoin)
            {
                SetTextUpdate();
            }
            return;
        }
        effector.IsUpdateTextValue = toCoin;
        effector.ArrivingCoins = gain;
        pendingGain += gain;
        effector.OnGameCoinsEffectorComplete = onEffectComplete;
        // Listed before it starts, so an effect that ends at once is also taken off the list.
        list_CollectEffects.Add(effector);
        effector.Show(start, end, value);
    }

    /// <summary>Takes over a coin picked up on a journey: one more coin, and the coin flies into the counter.</summary>
    public void AddCollectCoin(ParalaxItemCoin coin)
    {
        var before = coins;
        Coins = coins + 1;
        if (coin is null || !coin.IsAlive || coin.GameObject.IsDestroying)
        {
            SetTextUpdate();
            return;
        }
        var c = CoinPoint;
        var coinTransform = coin.Transform;
        // Under the counter the coin outlives the level it came from and follows the camera.
        coinTransform.SetParent(Transform, true);
        var position = coinTransform.Position;
        coinTransform.Position = new Vector3(position.X, position.Y, c.Z - CollectDepthOffset);
        BringToFront(coin.GameObject);
        list_CollectCoins.Add(coin);
        collectGains.Add(coins - before);
        pendingGain += coins - before;
        var target = Transform.InverseTransformPoint(new Vector3(c.X, c.Y, c.Z - CollectDepthOffset));
        // The coin itself hears of its arrival, so one set of options serves every flight.
        collectFlight ??= new TweenOptions
        {
            Speed = CollectSpeed,
            Ease = EaseType.Linear,
            IsLocal = true,
            OnComplete = nameof(ParalaxItemCoin.OnCollectFlightArrived),
        };
        World.Tweens.MoveTo(coin.GameObject, target, collectFlight);
    }

    /// <summary>A picked-up coin has reached the counter.</summary>
    public void OnAddCollectCoinComplete(ParalaxItemCoin coin)
    {
        var index = list_CollectCoins.IndexOf(coin);
        if (index >= 0)
        {
            pendingGain -= collectGains[index];
            list_CollectCoins.RemoveAt(index);
            collectGains.RemoveAt(index);
        }
        // The coin goes back to its journey's pool (or is destroyed when that journey has ended).
        coin?.OnCollectFlightComplete();
        SetTextUpdate();
    }

    private GameCoinsEffector? CreateEffector()
    {
        if (prefab_Effect is null)
        {
            World.Log.Warning("the coin counter has no flying-coin template");
            return null;
        }
        var obj = World.Instantiate(prefab_Effect, Transform);
        if (obj.GetComponent<GameCoinsEffector>() is { } effector)
        {
            return effector;
        }
        World.Log.Warning($"the flying-coin template '{obj.Name}' has no effector");
        obj.Destroy();
        return null;
    }

    private void OnEffectComplete(GameCoinsEffector effector)
    {
        // An effect dropped by a hide may still report in the frame it goes.
        if (!list_CollectEffects.Remove(effector))
        {
            return;
        }
        pendingGain -= effector.ArrivingCoins;
        if (effector.IsUpdateTextValue)
        {
            SetTextUpdate();
        }
    }

    /// <summary>A coin from a level draws in the level's order; next to the counter it must pass in front of it.</summary>
    private void BringToFront(GameObject coin)
    {
        coinRenderers.Clear();
        coin.GetComponentsInChildren(coinRenderers, includeInactive: true);
        for (var i = 0; i < coinRenderers.Count; i++)
        {
            coinRenderers[i].SortingOrder = CoinSortingOrders.FlyingCoin;
        }
        coinRenderers.Clear();
    }

    private void DestroyRunning()
    {
        for (var i = 0; i < list_CollectCoins.Count; i++)
        {
            if (list_CollectCoins[i] is { IsAlive: true } coin)
            {
                coin.GameObject.Destroy();
            }
        }
        list_CollectCoins.Clear();
        collectGains.Clear();
        pendingGain = 0;
        for (var i = 0; i < list_CollectEffects.Count; i++)
        {
            if (list_CollectEffects[i] is { IsAlive: true } effect)
            {
                effect.GameObject.Destroy();
            }
        }
        list_CollectEffects.Clear();
    }
}
