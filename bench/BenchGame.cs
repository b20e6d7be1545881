using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Testing;

namespace ParcelRelay.Bench;

/// <summary>
/// The game started headless with the real assets and a level list, drawn into a counting back
/// end every frame. Preferences stay in memory, so the player's own save is never touched.
/// </summary>
internal sealed class BenchGame
{
    /// <summary>The game as a launch starts it, at the menu.</summary>
    public BenchGame(List<LevelTemplate> levels)
    {
        World = NewWorld();
        Host = new HeadlessHost(World) { Renderer = Backend };
        GameBootstrap.Start(World, levels);
    }

    /// <summary>The game started at <paramref name="level"/> with the made-up trip the tests and <c>--level</c> use.</summary>
    /// <param name="levels">Another level list (a stand-in measured in place of a built stage); the game's own when null.</param>
    /// <param name="beforeStart">Sets stored values (the coins, say) as an earlier session would have left them.</param>
    public BenchGame(LEVEL_TYPE level, List<LevelTemplate>? levels = null, Action? beforeStart = null)
    {
        World = NewWorld();
        Host = new HeadlessHost(World) { Renderer = Backend };
        GamePreferences.Store = World.Preferences;
        beforeStart?.Invoke();
        LevelSession.Start(World, levels ?? GameLevelList.Create(), level, keepInStore: true);
    }

    private World NewWorld()
    {
        GameStatics.Reset();
        return new World(new WorldOptions { Log = Log, AssetsRoot = RepoFolders.Assets, Screen = new ScreenSize(1280, 720) });
    }

    /// <summary>Keeps warnings without printing them; the table shows how many there were.</summary>
    public EngineLog Log { get; } = new(_ => { });

    public World World { get; }

    public HeadlessHost Host { get; }

    public NullRenderBackend Backend { get; } = new();

    public GamesMainTouchableController? Level => GamesMainTouchableController.instance;

    /// <summary>Steps until the condition holds; a scenario that never gets there fails its set-up.</summary>
    public void StepUntil(Func<bool> condition, string what, float maxSeconds = 30f)
    {
        if (!Host.StepUntil(condition, (int)(maxSeconds * 60f)))
        {
            throw new InvalidOperationException($"waited {maxSeconds} s for {what}; level {Level?.currentLevel}");
        }
    }

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>The level of that type is up and the opening fade has uncovered it.</summary>
    public void WaitForLevel(LEVEL_TYPE type) =>
        StepUntil(() => Level is { IsAlive: true } level && level.currentLevel == type && World.OverlayAlpha == 0f
            && CameraFadeController.instance is { IsFadeInProgress: false }, $"{type} to show");

    /// <summary>Presses and releases on an object through the camera, a few frames apart, as a child's tap.</summary>
    public void Tap(GameObject target)
    {
        var screen = World.MainCamera!.WorldToScreenPoint(target.Transform.Position);
        var point = new Vector2(screen.X, screen.Y);
        Host.MouseDown(point);
        Host.Step(3);
        Host.MouseUp(point);
        Host.Step();
    }

    public bool IsWatched(GameObject obj) => Level?.script_TouchableObjectController?.GetWatchObject(obj) is not null;
}
