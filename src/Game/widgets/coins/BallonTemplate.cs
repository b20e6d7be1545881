/*
 * Assembles a balloon in code: a sprite, its wrapper, an inactive child holding the pop animation,
 * and the Ballon that ties them together. Build starts no movement; that waits for Ballon.Init,
 * which BallonController calls after scaling the object.
 */
using System.Numerics;
using ParcelRelay.Engine.Animation;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>One celebration balloon of the picture <paramref name="spriteName"/>, with its pop waiting inactive.</summary>
public sealed class BallonTemplate(string spriteName) : IObjectTemplate
{
    public const string PopSkeletonPath = "Animations/BalloonPop.json";

    /// <summary>The middle of the balloon's round part, above the picture's centre (the string hangs below).</summary>
    public static readonly Vector3 PopOffset = new(0f, 0.09f, -0.01f);

    public string SpriteName => spriteName;

    /// <summary>The game's ten balloon pictures, Common_Balloon_01 to Common_Balloon_10.</summary>
    public static List<IObjectTemplate> All()
    {
        var list = new List<IObjectTemplate>(BallonController.BallonCount);
        // Picture numbers start at 1 and are padded to two digits, so 1 gives Common_Balloon_01.
        // The bound is also the number of balloons released, so raising it to 11 would ask for
        // Common_Balloon_11.
        for (var i = 1; i <= BallonController.BallonCount; i++)
        {
            list.Add(new BallonTemplate($"Common_Balloon_{i:00}"));
        }
        return list;
    }

    public GameObject Build(World world, Transform? parent)
    {
        var obj = world.CreateObject($"Ballon_{spriteName}", parent);
        var renderer = obj.AddComponent(new SpriteRenderer
        {
            Sprite = GameAtlas.Sprite(world, spriteName),
            SortingOrder = CoinSortingOrders.Balloon,
        });
        var sprite = obj.AddComponent(new SpriteRenderControllier { selfSprite = renderer, aset = GameAtlas.Of(world) });
        var pop = world.CreateObject("Pop", obj.Transform);
        // As a child, the pop shares the balloon's scale: at 0.75 the 0.09 rise becomes 0.0675.
        pop.Transform.LocalPosition = PopOffset;
        var popAnimation = pop.AddComponent<SkeletonAnimation>();
        popAnimation.SkeletonPath = PopSkeletonPath;
        popAnimation.SortingOrder = CoinSortingOrders.BalloonPop;
        // Ballon.OnTouchDown activates this child before starting its animation.
        pop.SetActive(false);
        obj.AddComponent(new Ballon
        {
            script_Sprite = sprite,
            destroyAnimation = pop,
            selfTouchType = touchType.touchTestBy_SpriteRender,
        });
        return obj;
    }
}
