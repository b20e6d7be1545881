using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.Coins;

namespace ParcelRelay.Game.Travel;

/// <summary>Picking the coin up: it counts for the journey and flies into the coin counter.</summary>
public partial class ParalaxItemCoin
{
    private bool isCollected;
    private GameCoinsController? flyingTo;
    // The picture's drawing order before the counter brought it to the front; unset while not flown.
    private int? restSortingOrder;

    /// <summary>
    /// The coin has reached the counter: back to its pool for another run past the vehicle, or gone
    /// when its level has ended meanwhile.
    /// </summary>
    public void OnCollectFlightComplete()
    {
        if (!IsAlive || GameObject.IsDestroying)
        {
            return;
        }
        if (objectPool is { IsAlive: true } pool)
        {
            pool.addObject(this);
        }
        else
        {
            GameObject.Destroy();
        }
    }

    public override void ResetForPool()
    {
        base.ResetForPool();
        isCollected = false;
        flyingTo = null;
        if (restSortingOrder is { } order && selfSprite?.selfSprite is { } picture)
        {
            picture.SortingOrder = order;
        }
        restSortingOrder = null;
    }

    /// <summary>The flight into the counter has ended (its tween calls this by name).</summary>
    public void OnCollectFlightArrived()
    {
        var counter = flyingTo;
        flyingTo = null;
        if (counter is { IsAlive: true })
        {
            counter.OnAddCollectCoinComplete(this);
        }
        else
        {
            OnCollectFlightComplete();
        }
    }

    /// <summary>Whether the coin has been picked up (a coin counts once).</summary>
    public bool IsCollected => isCollected;

    /// <summary>
    /// Counts the coin for the journey, plays its sound and hands it to the counter, which flies
    /// it in. Its colliders stay: a coin counts once, vehicles pass through coins, and switching a
    /// collider off and on again would rebuild its body when the pool hands the coin out again.
    /// </summary>
    public void Collect()
    {
        if (isCollected || !IsAlive)
        {
            return;
        }
        isCollected = true;
        // The layer lets the coin go; it flies to the counter and never returns to the pool.
        OnParalaxItemHide?.Invoke(this);
        OnParalaxItemHide = null;
        OnParalaxItemShow = null;
        coinsCollect++;
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.\u0421ommon_GameCoin);
        if (GameCoinsController.instance is { } counter)
        {
            flyingTo = counter;
            restSortingOrder = selfSprite?.selfSprite?.SortingOrder;
            counter.AddCollectCoin(this);
        }
        else
        {
            // No counter to fly to: the coin still belongs to the player.
            GamesMainConfig.SetCoins(Math.Clamp(GamesMainConfig.GetCoins() + 1, 0, GameCoinsController.MaxCoins));
            GameObject.Destroy();
        }
    }
}
