using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Travel;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>The sea and its world: the living water, far clouds and islands, buoys, coins, and the island at the end.</summary>
public static class Level_05_Ship_SeaBuilder
{
    public const int FarOrder = 2;
    public const int CloudOrder = 1;
    public const int BuoyOrder = 15;
    public const int CoinOrder = 40;
    public const int IslandOrder = 12;
    public const int WaterOrder = 60;

    /// <summary>The water's rest height in the world: the view's height over 3.5 below the middle.</summary>
    public static float WaterTop => -UsefulFeatures.CameraSize.Y / 3.5f;

    /// <summary>The same height in the level's own units (the level's root stands a little above the origin).</summary>
    public static float WaterTopLocal => WaterTop - LevelPrefabController.LevelRootPosition.Y;

    public static readonly string[] CloudSprites = { "Level_04_Ship_Cloud_01", "Level_04_Ship_Cloud_02" };
    public static readonly string[] FarSprites = { "Level_05_Ship_FarIsland_01", "Level_05_Ship_FarIsland_02" };
    public const string BuoySprite = "Level_05_Ship_Buoy";
    public const string CoinSprite = "Common_Coin";

    public static readonly (DELIVERY_COUNTRY_TYPE Country, string Sprite)[] Islands =
    {
        (DELIVERY_COUNTRY_TYPE.england, "Level_05_Ship_Island_England"),
        (DELIVERY_COUNTRY_TYPE.france, "Level_05_Ship_Island_France"),
        (DELIVERY_COUNTRY_TYPE.japan, "Level_05_Ship_Island_Japan"),
        (DELIVERY_COUNTRY_TYPE.usa, "Level_05_Ship_Island_USA"),
    };

    public static readonly Vector2 IslandSize = new(2.4f, 1.3f);

    /// <summary>The island pictures are drawn large; at this scale the whole island fits beside the ship.</summary>
    public const float IslandScale = 0.875f;

    /// <summary>How far the island picture's bottom edge lies under the sea, so its beach shows at the waterline.</summary>
    public const float IslandSinks = 0.14f;

    public static Water BuildWater(LevelKit kit)
    {
        // The water lays itself out in world terms around the view: its object sits at the world's origin.
        var obj = kit.Object("Water", new Vector3(0f, -LevelPrefabController.LevelRootPosition.Y, 0f));
        var lc = obj.AddComponent(new LineCollider());
        return obj.AddComponent(new Water { lc = lc, sortingOrder = WaterOrder });
    }

    /// <summary>The world with its layers; the coin layer is handed back for the end of the voyage.</summary>
    public static ParalaxController BuildWorld(LevelKit kit, out ParalaxLayer coins)
    {
        var world = kit.Piece(kit.Object("World", Vector3.Zero), new ParalaxController());
        var top = WaterTopLocal;
        world.list_ParalaxLayer.Add(Layer(kit, world, "Clouds", 0.15f, 0.3f, new FloatRange(0.4f, 1.4f), new FloatRange(0f, 0.25f),
            Piece("Cloud", CloudSprites, new Vector2(0.8f, 0.37f), CloudOrder)));
        world.list_ParalaxLayer.Add(Layer(kit, world, "FarIslands", 0.3f, top - 0.02f, new FloatRange(0.6f, 2.4f), FloatRange.Zero,
            Piece("FarIsland", FarSprites, new Vector2(1.55f, 0.42f), FarOrder)));
        world.list_ParalaxLayer.Add(Layer(kit, world, "Buoys", 1f, top - 0.12f, new FloatRange(2.5f, 5f), FloatRange.Zero,
            new Level_05_Ship_PieceTemplate { Name = "Buoy", Sprites = new[] { BuoySprite }, Size = new Vector2(0.25f, 0.42f), SortingOrder = BuoyOrder, IsBuoy = true }));
        coins = Layer(kit, world, "Coins", 1f, top + 0.05f, new FloatRange(0.9f, 2.2f), new FloatRange(0f, 0.2f),
            new Level_05_Ship_PieceTemplate { Name = "Coin", Sprites = new[] { CoinSprite }, Size = new Vector2(0.2f, 0.2f), SortingOrder = CoinOrder, IsCoin = true });
        world.list_ParalaxLayer.Add(coins);
        return world;
    }

    public const string BubbleSprite = "Level_05_Ship_Bubble";
    public const int BubbleCount = 40;
    public const int BubbleOrder = 61;

    /// <summary>The wake: foam bubbles behind the stern, on the water line, made once.</summary>
    public static Level_05_Ship_BubbleEmitor BuildWake(LevelKit kit, Vector3 stern)
    {
        var obj = kit.Object("Wake", stern);
        var emitter = new Level_05_Ship_BubbleEmitor { generationBox = new Rect(-0.12f, -0.04f, 0.2f, 0.06f) };
        for (var i = 0; i < BubbleCount; i++)
        {
            var bubble = kit.Sprite("Bubble_" + i, BubbleSprite, Vector3.Zero, BubbleOrder, obj.Transform);
            emitter.list_Bubbles.Add(bubble.selfSprite!);
        }
        return obj.AddComponent(emitter);
    }

    /// <summary>The island layer: off the world's list until the distance is sailed.</summary>
    public static Level_05_Ship_Paralax_LayerIsland BuildIslandLayer(LevelKit kit)
    {
        var obj = kit.Object("IslandLayer", new Vector3(0f, WaterTopLocal - IslandSinks, 0f));
        var layer = obj.AddComponent(new Level_05_Ship_Paralax_LayerIsland { startGeneraionKoef = 1f });
        layer.prefabObjectList.Add(new IslandTemplate());
        return layer;
    }

    private static ParalaxLayer Layer(LevelKit kit, ParalaxController world, string name, float koef, float y, FloatRange gap,
        FloatRange across, IObjectTemplate piece)
    {
        var layer = kit.Object(name, new Vector3(0f, y, 0f), world.Transform).AddComponent(new ParalaxLayer
        {
            speedKoef = koef,
            itemsOffsetX = gap,
            itemsOffsetY = across,
            startGeneraionKoef = -0.6f,
        });
        layer.prefabObjectList.Add(piece);
        return layer;
    }

    private static Level_05_Ship_PieceTemplate Piece(string name, string[] sprites, Vector2 size, int order) =>
        new() { Name = name, Sprites = sprites, Size = size, SortingOrder = order };

    /// <summary>The island item with one picture per country.</summary>
    private sealed class IslandTemplate : IObjectTemplate
    {
        public GameObject Build(World world, Transform? parent)
        {
            var obj = world.CreateObject("Island", parent);
            obj.Transform.LocalScale = new Vector3(IslandScale, IslandScale, 1f);
            var item = new Level_05_Ship_Paralax_ItemIsland { size = IslandSize, isCheckToIntersect = false };
            foreach (var (country, sprite) in Islands)
            {
                var picture = world.CreateObject(sprite, obj.Transform);
                LevelKit.AddSprite(world, picture, sprite, IslandOrder);
                item.list_IsladStruct.Add(new Level_05_Ship_Paralax_ItemIslandStruct
                {
                    name = sprite,
                    islandGO = picture,
                    size = IslandSize,
                    countryType = country,
                });
            }
            obj.AddComponent(item);
            return obj;
        }
    }
}
