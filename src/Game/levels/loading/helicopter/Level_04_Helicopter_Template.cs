using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>
/// The helicopter loading level's tree: the wide field with its floor, the chosen helicopter and
/// its cabin, the loader with its fork, the stacks with their signs, and the arrows; the camera
/// follows the loader and carries the arrows and the back button along.
/// </summary>
public sealed class Level_04_Helicopter_Template : LevelTemplate
{
    public override LEVEL_TYPE Level => LEVEL_TYPE.Load_Helicopter;

    public override IReadOnlyList<string>? ArtGroups { get; } = new[] { "load_helicopter", "vehicles_helicopter" };

    public override GameObject Build(World world, Transform? parent)
    {
        var level = new Level_04_Helicopter_General { nextLevel = LEVEL_TYPE.Map };
        var kit = BeginLevel(world, parent, "Level_04_Helicopter", level);
        var background = Level_04_Helicopter_SceneBuilder.BuildBackground(kit);
        var cabin = Level_04_Helicopter_SceneBuilder.BuildHelicopter(kit);
        var car = Level_04_Helicopter_LoaderBuilder.Build(kit);
        car.script_BgController = background;
        car.script_Cabine = cabin;
        car.script_BoxController = Level_04_Helicopter_BoxBuilder.Build(kit, car);
        car.script_ButtonController = Level_04_Helicopter_ButtonBuilder.Build(kit);
        car.script_CameraFollow!.list_OnScreen.Add(car.script_ButtonController.Transform);
        car.script_CameraFollow.list_OnScreen.Add(level.script_ButtonBack!.Transform);
        level.script_CarController = car;
        return kit.Root;
    }
}
