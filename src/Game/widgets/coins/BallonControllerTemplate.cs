using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>
/// The balloon celebration for a level's template: build it under the level's root and call
/// <see cref="BallonController.Generation"/> to release the balloons.
/// </summary>
public sealed class BallonControllerTemplate : IObjectTemplate
{
    public GameObject Build(World world, Transform? parent)
    {
        var obj = world.CreateObject("BallonController", parent);
        obj.AddComponent(new BallonController { list_Ballons = BallonTemplate.All() });
        return obj;
    }
}
