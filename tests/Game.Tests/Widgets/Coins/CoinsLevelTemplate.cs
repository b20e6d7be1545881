using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.Coins;

namespace ParcelRelay.Game.Tests.Widgets.Coins;

/// <summary>A level on the level base, with its touch controller and a balloon celebration, like the levels that use coins.</summary>
internal sealed class CoinsLevelTemplate(LEVEL_TYPE level) : LevelTemplate
{
    public override LEVEL_TYPE Level => level;

    public override GameObject Build(World world, Transform? parent)
    {
        var root = world.CreateObject($"Level_{level}", parent);
        AddLevelController(root, new GamesMainClass { nextLevel = LEVEL_TYPE.Menu });
        world.CreateObject("Touch", root.Transform).AddComponent<TouchableObjectController>();
        CoinsScene.BalloonCelebration.Build(world, root.Transform);
        return root;
    }
}
