using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Storage;

namespace ParcelRelay.Game.Shell;

/// <summary>
/// The preference store of the running world, for the game's static state (coins, transport
/// choices). Start-up hands it the world's store; until then an in-memory store stands in, so a
/// read before start-up gives the defaults instead of failing.
/// </summary>
public static class GamePreferences
{
    private static PreferenceStore? store;

    public static PreferenceStore Store
    {
        get => store ??= new PreferenceStore(null, new EngineLog());
        set => store = value;
    }
}
