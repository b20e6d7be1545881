using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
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
        var kit = BeginLevel(world, parent, "Level_02", new Level_02_General());
        var level = (Level_02_General)kit.Level;
        kit.Sprite("Background", BackgroundSprite, new Vector3(0f, -LevelPrefabController.LevelRootPosition.Y, 5f), BackgroundOrder);
        level.script_TransportSybtypeController = BuildPages(kit);
        world.Instantiate(new BallonControllerTemplate(), kit.Root.Transform);
        return kit.Root;
    }

    private static Level_02_TransportSybtypeController BuildPages(LevelKit kit)
    {
        var row = kit.Object("ScrollContainer", Vector3.Zero);
        var controller = kit.Piece(kit.Object("TransportSybtypeController", Vector3.Zero),
            new Level_02_TransportSybtypeController { scrollContainerGO = row });
        foreach (var (type, prices) in Prices)
        {
            controller.list_TransportSybtypePrefabs.Add(new Level_02_TransportSybtypeTemplate(kit, type, prices));
        }
        controller.list_ArrowButton.Add(Arrow(kit, ArrowPrevSprite, -1));
        controller.list_ArrowButton.Add(Arrow(kit, ArrowNextSprite, +1));
        return controller;
    }

    private static Level_02_ButtonArrow Arrow(LevelKit kit, string sprite, int pageNext)
    {
        var position = new Vector3(pageNext * UsefulFeatures.CameraSize.X / 2f, ArrowY, -1f);
        var arrow = kit.Button(pageNext > 0 ? "ArrowNext" : "ArrowPrev", sprite, position, ArrowOrder,
            new Level_02_ButtonArrow { pageNext = pageNext, IsAnimation = true });
        arrow.script_Sprite = arrow.GetComponent<SpriteRenderControllier>();
        return arrow;
    }
}
