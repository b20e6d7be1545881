using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Hosting;

namespace ParcelRelay.Game.Testing;

/// <summary>The fixture's hands over a game another test world already runs.</summary>
public sealed partial class LevelFixture
{
    private LevelFixture(HeadlessHost host, EngineLog log)
    {
        Log = log;
        World = host.World;
        Host = host;
    }

    /// <summary>
    /// Plays (with the registered players) a game that <paramref name="host"/> already steps. The
    /// game stays its owner's: do not dispose the result, which would reset the game's state.
    /// </summary>
    public static LevelFixture Over(HeadlessHost host, EngineLog log) => new(host, log);
}
