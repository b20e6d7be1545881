using ParcelRelay.Engine.Animation;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>The spinning coin that the counter and its flying coins show.</summary>
internal static class CoinArt
{
    public const string SkeletonPath = "Animations/Coin.json";
    public const string AnimationName = "animation";
    public const string StillSprite = "Common_Coin";

    /// <summary>
    /// Puts the spinning coin on <paramref name="obj"/>. When its file is missing (one warning), a
    /// still coin on a child stands in and is returned as <paramref name="fallback"/>.
    /// </summary>
    public static SkeletonAnimation AddSpinningCoin(GameObject obj, int sortingOrder, float startTime, out SpriteRenderer? fallback)
    {
        var coin = obj.AddComponent<SkeletonAnimation>();
        coin.SkeletonPath = SkeletonPath;
        coin.SortingOrder = sortingOrder;
        fallback = null;
        if (coin.Data is null)
        {
            var still = obj.World.CreateObject("CoinStill", obj.Transform);
            fallback = still.AddComponent(new SpriteRenderer
            {
                Sprite = GameAtlas.Sprite(obj.World, StillSprite),
                SortingOrder = sortingOrder,
            });
            return coin;
        }
        coin.AnimationState.SetAnimation(0, AnimationName, loop: true).TrackTime = startTime;
        return coin;
    }
}
