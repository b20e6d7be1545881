using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.Progress;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>
/// The car loading level's tree: the loading dock behind everything, the car of the chosen model,
/// the conveyor with its column of boxes, the button panel and the loading controller, the progress
/// bar and the back button.
/// </summary>
public sealed class Level_04_Car_Template : LevelTemplate
{
    public const string BackgroundSprite = "Level_04_Car_Background";

    public override LEVEL_TYPE Level => LEVEL_TYPE.Load_Car;

    public override IReadOnlyList<string>? ArtGroups { get; } = new[] { "load_car", "vehicles_car" };

    public override GameObject Build(World world, Transform? parent)
    {
        var level = new Level_04_Car_General { nextLevel = LEVEL_TYPE.Map };
        var kit = BeginLevel(world, parent, "Level_04_Car", level);
        kit.Sprite("Background", BackgroundSprite, new Vector3(0f, -LevelPrefabController.LevelRootPosition.Y, 5f), 0);
        level.script_CarController = Level_04_Car_CarBuilder.Build(kit);
        level.script_LineController = Level_04_Car_LineBuilder.Build(kit);
        var buttons = new List<Level_04_Car_Button>();
        level.script_ButtonController = Level_04_Car_ButtonBuilder.BuildPanel(kit, buttons);
        level.script_BoxLoadingController = Level_04_Car_ButtonBuilder.BuildLoading(kit, buttons);
        level.script_Progress = ProgressBarTemplate.Build(world, kit.Root.Transform, new Level_04_Car_Progress());
        return kit.Root;
    }
}
