/*
 * Assembles the helicopter delivery level in one Build call: the level component comes first,
 * BeginLevel gives it a root, and the other pieces hang under that root and are stored in the
 * component's fields. The countryside and the progress bar are built at once. The helicopters and
 * the hint hand are handed over as templates only, so no object exists for them when Build
 * returns.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.Progress;
using ParcelRelay.Game.Widgets.Tutorial;

namespace ParcelRelay.Game.Levels.Delivery.Helicopter;

/// <summary>The helicopter delivery's tree: the countryside, the helicopter's place, one helicopter per model, the progress bar, the hint hand and the back button.</summary>
public sealed class Level_05_Helicopter_Template : LevelTemplate
{
    public const int Models = 5;
    public static readonly Vector3 HelicopterPosition = new(-0.8f, 0.1f, -6f);

    private static readonly string[] Groups = { "delivery_helicopter", "delivery_car", "vehicles_helicopter" };

    public override LEVEL_TYPE Level => LEVEL_TYPE.Delivery_Helicopter;

    public override IReadOnlyList<string>? ArtGroups => Groups;

    public override GameObject Build(World world, Transform? parent)
    {
        var level = new Level_05_Helicopter_General
        {
            nextLevel = LEVEL_TYPE.Map,
            cameraBackgroundColor = new Color(0.6f, 0.84f, 0.98f, 1f),
        };
        var kit = BeginLevel(world, parent, "Level_05_Helicopter", level);
        var root = kit.Root;
        // One call fills two fields: the controller it returns and, through the out parameter, the
        // layer list.
        level.script_ParalaxController = Level_05_Helicopter_CountryBuilder.Build(world, root.Transform, out level.list_DectivateLayer);
        var place = world.CreateObject("HelicopterPosition", root.Transform);
        place.Transform.LocalPosition = HelicopterPosition;
        level.helicopterPositionGO = place.Transform;
        for (var model = 0; model < Models; model++)
        {
            // The list index equals the model number, 0 to 4, so reordering would change which
            // helicopter an index picks.
            level.list_HelicopterControllerPrefabs.Add(new Level_05_Helicopter_HelicopterTemplate(model));
        }
        level.script_Progress = ProgressBarTemplate.Build(world, root.Transform, new ProgressBarController());
        level.prefab_TutorialHand = new TutorialHandTemplate();
        return root;
    }
}
