using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Testing;

namespace ParcelRelay.Game.Tests.Shell;

/// <summary>
/// A headless world with the game's long-lived scene, and the game's static state reset before
/// and after. Use it in tests of the <see cref="GameCollection"/>; statics live in
/// <see cref="GameProcessState"/>.
/// </summary>
public sealed class GameTestWorld : IDisposable
{
    public GameTestWorld(List<LevelTemplate>? levels = null, ScreenSize? screen = null, string? dataFolder = null, bool start = true)
    {
        // The shared fixture makes the world (and resets the game's statics first); this class starts the game in it.
        Fixture = new LevelFixture(screen: screen, dataFolder: dataFolder, start: false);
        if (start)
        {
            GameBootstrap.Start(World, levels ?? GameLevelList.Create());
        }
        else
        {
            GameWorld.Current = World;
            GamePreferences.Store = World.Preferences;
        }
    }

    /// <summary>Collects warnings without printing them.</summary>
    public EngineLog Log => Fixture.Log;

    public World World => Fixture.World;

    public HeadlessHost Host => Fixture.Host;

    /// <summary>The shared level fixture this game runs in, for its players and queries.</summary>
    public LevelFixture Fixture { get; }

    /// <summary>The level controllers whose trees are alive, in tree order.</summary>
    public List<GamesMainTouchableController> LiveLevels() => Fixture.LiveLevels();

    /// <summary>Names of the living level roots, joined, or "" when there is no level.</summary>
    public string LevelNames() => string.Join(",", LiveLevels().Select(level => level.Name));

    public void Dispose() => ResetStatics();

    /// <summary>Puts every process-wide value of the game back to how a fresh process starts.</summary>
    public static void ResetStatics() => GameProcessState.Reset();
}
