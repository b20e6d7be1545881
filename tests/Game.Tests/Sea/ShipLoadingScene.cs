using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Levels.Loading.Ship;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Levels.Loading.Ship.Level_04_Ship_ItemGeneral;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Sea;

/// <summary>The real ship loading level, first in a list whose map is a stand-in, started and stepped until playable.</summary>
internal sealed class ShipLoadingScene : IDisposable
{
    public ShipLoadingScene(DELIVERY_SPEED_TYPE speed = DELIVERY_SPEED_TYPE.slow, int seed = 5)
    {
        MapStandIn = new TestLevelTemplate(LEVEL_TYPE.Map, "Map");
        Game = new GameTestWorld([new Level_04_Ship_Template(), MapStandIn]);
        // The level is made in the first frame, after the world has reset the session.
        GameRandom.Reseed(seed);
        GamesMainConfig.DeliverySpeedType = speed;
        Assert.True(Game.Host.StepUntil(() => Game.LiveLevels() is [Level_04_Ship_General], 10), "the level was not built");
        Level = (Level_04_Ship_General)Game.LiveLevels()[0];
        Game.Host.Step();
    }

    public GameTestWorld Game { get; }
    public TestLevelTemplate MapStandIn { get; }
    public Level_04_Ship_General Level { get; private set; }
    public Level_04_Ship_PlatformController Platform => Level.script_PlatformController!;
    public Level_04_Ship_PlatformHook Hook => Platform.script_PlatformHook!;
    public Level_04_Ship_HelpController Hint => Platform.script_HelpController!;
    public float CameraY => Game.World.MainCamera!.Transform.Position.Y;

    public Level_04_Ship_Tray Tray(ITEM_COLOR color) => Platform.list_Tray.Single(t => t.SelfColor == color);

    /// <summary>A tap in the middle of the view, where nothing is watched.</summary>
    public void TapOutside() => Game.Host.Click(new Vector2(640f, 300f));

    /// <summary>Waits for the hook to hang ready over <paramref name="x"/> and taps; returns the parcel let go.</summary>
    public Level_04_Ship_Box DropOver(float x, float tolerance = 0.02f)
    {
        Assert.True(Game.Host.StepUntil(() => Hook.isShow && MathF.Abs(Hook.Transform.Position.X - x) < tolerance, 60 * 30),
            $"the hook never hung over {x}");
        var box = Hook.currentBox!;
        TapOutside();
        return box;
    }

    /// <summary>Drops the hanging parcel over the tray of its own colour.</summary>
    public Level_04_Ship_Box DropRight()
    {
        Assert.True(Game.Host.StepUntil(() => Hook.currentBox is not null, 60 * 30), "no parcel came");
        return DropOver(Tray(Hook.currentBox!.SelfColor).Transform.Position.X);
    }

    /// <summary>Whether the level has been built again (a failure) or left for the map.</summary>
    public bool Rebuilt => Game.LiveLevels() is [Level_04_Ship_General other] && other != Level
        && other.script_Paralax?.Transform.Parent == Game.World.MainCamera?.Transform;

    public bool AtMap => Game.LiveLevels() is [var level] && level.currentLevel == LEVEL_TYPE.Map;

    public void Dispose() => Game.Dispose();
}
