using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Levels.Menu;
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
        var root = world.CreateObject("Level_04_Car", parent);
        var level = AddLevelController(root, new Level_04_Car_General { nextLevel = LEVEL_TYPE.Map });
        level.script_TouchableObjectController = TemplateParts.TouchController(world, root.Transform);
        level.script_ButtonBack = TemplateParts.BackButton(world, root.Transform);
        TemplateParts.Sprite(world, root.Transform, "Background", BackgroundSprite,
            new Vector3(0f, -LevelPrefabController.LevelRootPosition.Y, 5f), 0);
        level.script_CarController = Level_04_Car_CarBuilder.Build(world, root.Transform);
        level.script_LineController = Level_04_Car_LineBuilder.Build(world, root.Transform);
        var buttons = new List<Level_04_Car_Button>();
        level.script_ButtonController = Level_04_Car_ButtonBuilder.BuildPanel(world, root.Transform, buttons);
        level.script_BoxLoadingController = Level_04_Car_ButtonBuilder.BuildLoading(world, root.Transform, buttons);
        level.script_Progress = ProgressBarTemplate.Build(world, root.Transform, new Level_04_Car_Progress());
        return root;
    }
}
