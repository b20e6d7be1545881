/*
 * Builds the car level's object tree by creating the level component first, letting BeginLevel
 * make the root around it, then filling the component's fields piece by piece. The street builder
 * returns two things: the parallax controller and, through its out argument, the layers kept in
 * list_DectivateLayer. Car models and the tutorial hand are stored as templates, not built here,
 * while the street, the car's place and the progress bar are made at once.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.Progress;
using ParcelRelay.Game.Widgets.Tutorial;

namespace ParcelRelay.Game.Levels.Delivery.Car;

/// <summary>The car delivery's tree: the street with its layers, the car's place, one car per model, the progress bar, the hint hand and the back button.</summary>
public sealed class Level_05_Car_Template : LevelTemplate
{
    public const int CarModels = 5;
    public static readonly Vector3 CarPosition = new(-0.792f, -0.147f, -6.5f);

    private static readonly string[] Groups = { "delivery_car", "vehicles_car" };

    public override LEVEL_TYPE Level => LEVEL_TYPE.Delivery_Car;

    public override IReadOnlyList<string>? ArtGroups => Groups;

    public override GameObject Build(World world, Transform? parent)
    {
        var level = new Level_05_Car_General
        {
            nextLevel = LEVEL_TYPE.Map,
            cameraBackgroundColor = new Color(0.55f, 0.8f, 0.95f, 1f),
        };
        var kit = BeginLevel(world, parent, "Level_05_Car", level);
        var root = kit.Root;
        level.script_ParalaxController = Level_05_Car_StreetBuilder.Build(world, root.Transform, out level.list_DectivateLayer);
        level.carPositionGO = CarPlace(world, root.Transform);
        // Each template lands at the list index equal to its model number, 0 to 4.
        for (var model = 0; model < CarModels; model++)
        {
            level.list_CarControllerPrefabs.Add(new Level_05_Car_CarTemplate(model));
        }
        level.script_Progress = ProgressBarTemplate.Build(world, root.Transform, new ProgressBarController());
        level.prefab_TutorialHand = new TutorialHandTemplate();
        return root;
    }

    private static Transform CarPlace(World world, Transform root)
    {
        var place = world.CreateObject("CarPosition", root);
        place.Transform.LocalPosition = CarPosition;
        return place.Transform;
    }
}
