using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Levels.Loading.Car;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Loading;

/// <summary>
/// The real car loading level, first in a list whose other entry is a stand-in for the map it
/// leads to, started at a chosen speed and stepped until the car is parked and the first box slides.
/// </summary>
internal sealed class CarLoadingScene : IDisposable
{
    public CarLoadingScene(DELIVERY_SPEED_TYPE speed = DELIVERY_SPEED_TYPE.slow, int seed = 1)
    {
        Map = new TestLevelTemplate(LEVEL_TYPE.Map, "Map");
        Game = new GameTestWorld([new Level_04_Car_Template(), Map]);
        GameRandom.Reseed(seed);
        GamesMainConfig.DeliverySpeedType = speed;
        Assert.True(Game.Host.StepUntil(() => Level is not null, 10), "the level was not built");
        Game.Host.Step();
    }

    public GameTestWorld Game { get; }
    public TestLevelTemplate Map { get; }

    /// <summary>The living car loading level, or null once it has gone.</summary>
    public Level_04_Car_General? Level => Game.LiveLevels().OfType<Level_04_Car_General>().FirstOrDefault();

    public Level_04_Car_BoxLoadingController Loading => Level!.script_BoxLoadingController!;
    public Level_04_Car_CarController Car => Level!.script_CarController!;

    public Level_04_Car_Button Button(Level_04_Car_Button.BUTTON_TYPE type) =>
        Loading.list_ControlButton.Single(b => b.selfButtonType == type);

    public void Press(Level_04_Car_Button.BUTTON_TYPE type) => Game.Host.Click(DefaultView.ScreenOf(Button(type).Transform.Position));

    /// <summary>Steps until a box has slid inside the car and the buttons answer.</summary>
    public Level_04_Car_Box WaitForBoxInside(float maxSeconds = 20f)
    {
        Assert.True(Game.Host.StepUntil(() => Level is not null && Loading.loadingBox is not null && Loading.isButtonEnable,
            (int)(maxSeconds * 60f)), "no box came inside");
        return Loading.loadingBox!;
    }

    public bool StepUntil(Func<bool> condition, float maxSeconds) => Game.Host.StepUntil(condition, (int)(maxSeconds * 60f));

    public Bounds WallBounds(string name) =>
        Car.script_CarBody!.GameObject.FindChild(name)!.GetComponent<Collider2D>()!.Bounds;

    public void Dispose() => Game.Dispose();

    public static Vector3 Centre(Level_04_Car_Box box) => box.Transform.Position;
}
