using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Tests.Shell;

/// <summary>A level template for tests: a named root with a level controller, plus whatever <paramref name="extra"/> adds.</summary>
public sealed class TestLevelTemplate(LEVEL_TYPE level, string name, Action<GameObject>? extra = null) : LevelTemplate
{
    public int BuildCount { get; private set; }

    public override LEVEL_TYPE Level => level;

    public override GameObject Build(World world, Transform? parent)
    {
        BuildCount++;
        var root = world.CreateObject(name, parent);
        AddLevelController(root, new GamesMainTouchableController());
        extra?.Invoke(root);
        return root;
    }
}
