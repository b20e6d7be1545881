using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.Progress;
using ParcelRelay.Game.Widgets.Tutorial;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>
/// The ship delivery's tree: the sea world with its layers and the island layer, the water, the
/// place of the ship with one ship template per model, the wake, the arrows, the distance bar, the
/// hint hand and the back button.
/// </summary>
public sealed class Level_05_Ship_Template : LevelTemplate
{
    public const int ModelCount = 5;
    public const float ShipX = -0.8f;

    /// <summary>The hull's stern end, from the ship's place (the models' hulls start 0.75 left of their centre).</summary>
    public const float SternX = -0.72f;

    /// <summary>A clear sky over the sea.</summary>
    public static readonly Color SkyColor = Color.FromBytes(0x9c, 0xd8, 0xff);

    private static readonly string[] Groups = { "delivery_ship", "load_ship", "vehicles_ship" };

    public override LEVEL_TYPE Level => LEVEL_TYPE.Delivery_Ship;

    public override IReadOnlyList<string>? ArtGroups => Groups;

    public override GameObject Build(World world, Transform? parent)
    {
        var level = new Level_05_Ship_General { nextLevel = LEVEL_TYPE.Map, cameraBackgroundColor = SkyColor };
        var kit = BeginLevel(world, parent, "Level_05_Ship", level);
        level.script_Paralax = Level_05_Ship_SeaBuilder.BuildWorld(kit, out var coins);
        level.layerCoin = coins;
        level.script_LayerIsland = Level_05_Ship_SeaBuilder.BuildIslandLayer(kit);
        level.script_Water = Level_05_Ship_SeaBuilder.BuildWater(kit);
        // The ship floats with its waterline on the sea's rest height.
        level.shipPositionGO = kit.Object("ShipPosition", new Vector3(ShipX, Level_05_Ship_SeaBuilder.WaterTopLocal + 0.325f, 0f));
        level.script_BubbleEmitor = Level_05_Ship_SeaBuilder.BuildWake(kit,
            new Vector3(ShipX + SternX, Level_05_Ship_SeaBuilder.WaterTopLocal, -1.5f));
        for (var model = 0; model < ModelCount; model++)
        {
            level.list_ShipControllerPrefabs.Add(new Level_05_Ship_ShipTemplate(model));
        }
        level.script_ButtonController = Level_05_Ship_ControlsBuilder.Build(kit);
        level.script_Progress = ProgressBarTemplate.Build(world, kit.Root.Transform, new ProgressBarController());
        level.prefab_TutorialHand = new TutorialHandTemplate();
        return kit.Root;
    }
}
