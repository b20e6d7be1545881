using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>
/// Builds the long-lived coin counter: a soft dark plate in the top-right corner with the spinning
/// coin at its left end and the number beside it, hung under the camera so that it stays in the
/// corner wherever a level moves the camera.
/// </summary>
public static class CoinsScene
{
    /// <summary>The rounded translucent plate behind the counter (the progress bar's backing, reused).</summary>
    public const string PlateSprite = "Common_ProgressBar_Back";

    public static readonly Vector2 PlateSize = new(0.64f, 0.25f);
    public static readonly Vector3 IconOffset = new(-0.19f, 0f, -0.01f);
    public static readonly Vector3 TextOffset = new(-0.05f, -0.005f, -0.01f);
    public static readonly Vector3 ShadowOffset = new(0.01f, -0.012f, 0.01f);
    public const float TextSize = 0.21f;
    public static readonly Color TextColor = new(1f, 0.96f, 0.86f, 1f);
    public static readonly Color ShadowColor = new(0.227f, 0.157f, 0.251f, 0.85f);

    /// <summary>The balloon celebration, for the templates of the levels that celebrate.</summary>
    public static IObjectTemplate BalloonCelebration { get; } = new BallonControllerTemplate();

    public static GameCoinsController Create(World world)
    {
        var root = world.CreateObject("GameCoinsController", FindCamera(world));
        var plate = CreatePlate(world);
        var icon = world.CreateObject("CoinIcon", root.Transform);
        icon.Transform.LocalPosition = IconOffset;
        var coin = CoinArt.AddSpinningCoin(icon, CoinSortingOrders.CounterIcon, 0f, out _);
        var (text, shadow) = CreateNumber(world, root);
        // The plate, which covers the coin and the number, is what a touch hits.
        root.AddComponent(plate);
        return root.AddComponent(new GameCoinsController
        {
            prefab_Effect = new GameCoinsEffectorTemplate(),
            coinAnimation = coin,
            tmText = text,
            tmTextShadow = shadow,
            selfTouchType = touchType.touchTestBy_SpriteRender,
        });
    }

    /// <summary>The plate is drawn by the counter's own object, centred under the coin and the number.</summary>
    private static SpriteRenderer CreatePlate(World world) => new()
    {
        Sprite = GameAtlas.Sprite(world, PlateSprite),
        DrawMode = SpriteDrawMode.Sliced,
        Size = PlateSize,
        SortingOrder = CoinSortingOrders.CounterBacking,
    };

    private static (TextMesh Text, TextMesh Shadow) CreateNumber(World world, GameObject root)
    {
        var font = GameAtlas.Font(world);
        if (font is null)
        {
            world.Log.Warning($"no font '{GameAtlas.FontPath}': the coin counter shows no number");
        }
        var textObject = world.CreateObject("Text", root.Transform);
        textObject.Transform.LocalPosition = TextOffset;
        var text = textObject.AddComponent(NumberMesh(font, TextColor, CoinSortingOrders.CounterText));
        var shadowObject = world.CreateObject("Shadow", textObject.Transform);
        shadowObject.Transform.LocalPosition = ShadowOffset;
        var shadow = shadowObject.AddComponent(NumberMesh(font, ShadowColor, CoinSortingOrders.CounterTextShadow));
        return (text, shadow);
    }

    private static TextMesh NumberMesh(BakedFont? font, Color color, int sortingOrder) => new()
    {
        Font = font,
        CharacterSize = TextSize,
        Anchor = TextAnchor.MiddleLeft,
        Color = color,
        SortingOrder = sortingOrder,
    };

    private static Transform? FindCamera(World world)
    {
        if (world.MainCamera is { IsAlive: true } camera)
        {
            return camera.Transform;
        }
        var tagged = new List<GameObject>(1);
        world.Objects.FindWithTag(GameBootstrap.MainCameraTag, tagged);
        return tagged.Count > 0 ? tagged[0].Transform : null;
    }
}
