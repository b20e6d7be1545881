using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Placeholder;

/// <summary>Stands in for the main menu until it exists: a root that fades to a coloured, empty scene.</summary>
public sealed class PlaceholderLevelTemplate : LevelTemplate
{
    public override LEVEL_TYPE Level => LEVEL_TYPE.Menu;

    public override GameObject Build(World world, Transform? parent)
    {
        var root = world.CreateObject("Placeholder_Level", parent);
        var controller = AddLevelController(root, new GamesMainTouchableController { nextLevel = LEVEL_TYPE.Menu });
        root.AddComponent(new PlaceholderLevel());
        return controller.GameObject;
    }
}
