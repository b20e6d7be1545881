using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.Coins;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.PostOffice.SelectTransport;

/// <summary>
/// The transport selection's tree: the showroom background, the row the model pages go in, one
/// page template per kind of vehicle with its prices, the two arrows, the balloons of a purchase
/// and the back button.
/// </summary>
public sealed class Level_02_Template : LevelTemplate
{
    public const string BackgroundSprite = "Level_02_Background";
    public const string ArrowNextSprite = "Level_02_ArrowNext";
    public const string ArrowPrevSprite = "Level_02_ArrowPrev";

    public static readonly Color PriceColor = new(0.227f, 0.157f, 0.251f, 1f);

    /// <summary>The arrows stand at this height, beside the picture.</summary>
    public const float ArrowY = 0.05f;

    private const int BackgroundOrder = 0;
    private const int ArrowOrder = 100;

    /// <summary>
    /// Coin prices by model number. Only models 1 and 2 are ever locked; the others stay free. The
    /// first price is within the coins a new player starts with.
    /// </summary>
    public static readonly IReadOnlyDictionary<DELIVERY_TRANSPORT_TYPE, float[]> Prices = new Dictionary<DELIVERY_TRANSPORT_TYPE, float[]>
    {
        [DELIVERY_TRANSPORT_TYPE.car] = [0f, 10f, 25f, 0f, 0f],
        [DELIVERY_TRANSPORT_TYPE.helicopter] = [0f, 10f, 30f, 0f, 0f],
        [DELIVERY_TRANSPORT_TYPE.ship] = [0f, 10f, 35f, 0f, 0f],
        [DELIVERY_TRANSPORT_TYPE.balloon] = [0f, 10f, 40f, 0f, 0f],
    };

    public override LEVEL_TYPE Level => LEVEL_TYPE.SelectTransport;

    public override IReadOnlyList<string>? ArtGroups { get; } =
        ["select_transport", "vehicles_car", "vehicles_helicopter", "vehicles_ship", "vehicles_balloon"];

    public override GameObject Build(World world, Transform? parent)
    {
        var root = world.CreateObject("Level_02", parent);
        var level = AddLevelController(root, new Level_02_General());
        level.script_TouchableObjectController = TemplateParts.TouchController(world, root.Transform);
        level.script_ButtonBack = TemplateParts.BackButton(world, root.Transform);
        Level_01_Sprites.Create(world, "Background", root.Transform, new Vector3(0f, -LevelPrefabController.LevelRootPosition.Y, 5f),
            BackgroundSprite, BackgroundOrder);
        level.script_TransportSybtypeController = BuildPages(world, root.Transform);
        world.Instantiate(new BallonControllerTemplate(), root.Transform);
        return root;
    }

    private static Level_02_TransportSybtypeController BuildPages(World world, Transform root)
    {
        var obj = world.CreateObject("TransportSybtypeController", root);
        var row = world.CreateObject("ScrollContainer", root);
        var controller = obj.AddComponent(new Level_02_TransportSybtypeController { scrollContainerGO = row });
        foreach (var (type, prices) in Prices)
        {
            controller.list_TransportSybtypePrefabs.Add(new Level_02_TransportSybtypeTemplate(type, prices));
        }
        controller.list_ArrowButton.Add(Arrow(world, root, ArrowPrevSprite, -1));
        controller.list_ArrowButton.Add(Arrow(world, root, ArrowNextSprite, +1));
        return controller;
    }

    private static Level_02_ButtonArrow Arrow(World world, Transform root, string sprite, int pageNext)
    {
        var position = new Vector3(pageNext * UsefulFeatures.CameraSize.X / 2f, ArrowY, -1f);
        var arrow = TemplateParts.Button(world, root, pageNext > 0 ? "ArrowNext" : "ArrowPrev", sprite, position, ArrowOrder,
            new Level_02_ButtonArrow { pageNext = pageNext, IsAnimation = true });
        arrow.script_Sprite = arrow.GetComponent<SpriteRenderControllier>();
        return arrow;
    }
}
