using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Map;

/// <summary>
/// The real map level, first in a level list whose other entries are small stand-ins for where the
/// map leads, started with a chosen journey stage and stepped until its set-up has run.
/// </summary>
internal sealed class MapScene : IDisposable
{
    public const float Tolerance = 1e-4f;

    public MapScene(LEVEL_TYPE mapLevelNext, ScreenSize? screen = null)
    {
        Levels =
        [
            new Level_07_Template(),
            Stand(LEVEL_TYPE.SelectTransport),
            Stand(LEVEL_TYPE.Delivery_Car),
            Stand(LEVEL_TYPE.Delivery_Helicopter),
            Stand(LEVEL_TYPE.Delivery_Ship),
            Stand(LEVEL_TYPE.Delivery_Balloon),
            Stand(LEVEL_TYPE.Menu),
        ];
        Game = new GameTestWorld(Levels, screen);
        Level_07_General.mapLevelNext = mapLevelNext;
        Assert.True(Game.Host.StepUntil(() => GamesMainTouchableControllerIsMap(), 10), "the map was not built");
        Level = (Level_07_General)Game.LiveLevels()[0];
        // Its start hooks (and so the level's set-up) run in the frame after it was built.
        Game.Host.Step();
    }

    public GameTestWorld Game { get; }

    public List<LevelTemplate> Levels { get; }

    public Level_07_General Level { get; }

    public Camera Camera => Game.World.MainCamera!;

    public Level_07_Transport Transport(DELIVERY_TRANSPORT_TYPE type) => Level.list_Transport.Single(t => t.selfTransport == type);

    /// <summary>The world position of one of the vehicle's points.</summary>
    public static Vector3 PointOf(Level_07_Transport transport, Level_07_Transport.PATH_POSITION position) =>
        transport.list_TransportStruct.Single(p => p.posType == position).posGO!.Transform.Position;

    public TestLevelTemplate StandIn(LEVEL_TYPE type) => Levels.OfType<TestLevelTemplate>().Single(t => t.Level == type);

    public bool IsWatched(Level_07_Transport transport) =>
        Level.script_TouchableObjectController!.GetWatchObject(transport.GameObject) is not null;

    public Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Clicks the vehicle where it is seen.</summary>
    public void Tap(Level_07_Transport transport) => Game.Host.Click(ScreenOf(transport.Transform.Position));

    /// <summary>What the camera shows, in world units.</summary>
    public Rect View()
    {
        var p = Camera.Transform.Position;
        var size = new Vector2(Camera.ViewWidth, Camera.ViewHeight);
        return new Rect(p.X - size.X / 2f, p.Y - size.Y / 2f, size.X, size.Y);
    }

    public Rect MapRect => Level.script_BgSize!.ObjectRect;

    /// <summary>Steps until the condition holds; returns the game seconds that took.</summary>
    public float SecondsUntil(Func<bool> condition, float maxSeconds = 20f)
    {
        var clock = Game.World.Clock;
        var start = clock.Time;
        Assert.True(Game.Host.StepUntil(condition, (int)(maxSeconds * 60f)), "the condition never held");
        return (float)(clock.Time - start);
    }

    public void Dispose() => Game.Dispose();

    private static TestLevelTemplate Stand(LEVEL_TYPE type) => new(type, type.ToString());

    private bool GamesMainTouchableControllerIsMap() => Game.LiveLevels() is [Level_07_General];
}
