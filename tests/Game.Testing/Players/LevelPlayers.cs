using ParcelRelay.Game.Levels.Placeholder;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Testing.Players;

/// <summary>
/// One scripted player per level type, each playing its level to its end move by move. Each level
/// family registers its own players in its own file (<c>LevelPlayers.&lt;Family&gt;.cs</c> style
/// partial hooks, like the level list), so no two families share a file. Stand-in stages get the
/// stand-in player; a stage that becomes real gets its family's player instead.
/// </summary>
public static partial class LevelPlayers
{
    private static readonly Dictionary<LEVEL_TYPE, LevelMove> players = Fill();

    /// <summary>Every registered level type and its player.</summary>
    public static IReadOnlyDictionary<LEVEL_TYPE, LevelMove> All => players;

    /// <summary>The player of that level, or null when none is registered.</summary>
    public static LevelMove? For(LEVEL_TYPE level) => players.GetValueOrDefault(level);

    private static Dictionary<LEVEL_TYPE, LevelMove> Fill()
    {
        var registry = new Dictionary<LEVEL_TYPE, LevelMove>();
        AddCore(registry);
        AddPostOffice(registry);
        AddLoading(registry);
        AddTravel(registry);
        AddSea(registry);
        AddHandover(registry);
        AddStandIns(registry);
        return registry;
    }

    /// <summary>Registers a player; a level registered twice is a mistake in the families' files.</summary>
    private static void Add(Dictionary<LEVEL_TYPE, LevelMove> registry, LEVEL_TYPE level, LevelMove move)
    {
        if (!registry.TryAdd(level, move))
        {
            throw new InvalidOperationException($"two players registered for {level}");
        }
    }

    private static void AddCore(Dictionary<LEVEL_TYPE, LevelMove> registry)
    {
        Add(registry, LEVEL_TYPE.Menu, CorePlayers.Menu);
        Add(registry, LEVEL_TYPE.Packing, new PackingPlayer().Move);
        Add(registry, LEVEL_TYPE.Map, CorePlayers.TapWhatWaits);
    }

    // Stages still played by a stand-in in the game's level list.
    private static void AddStandIns(Dictionary<LEVEL_TYPE, LevelMove> registry)
    {
        foreach (var template in GameLevelList.Create())
        {
            if (template is StagePlaceholderTemplate)
            {
                registry.TryAdd(template.Level, CorePlayers.TapWhatWaits);
            }
        }
    }

    static partial void AddPostOffice(Dictionary<LEVEL_TYPE, LevelMove> registry);

    static partial void AddLoading(Dictionary<LEVEL_TYPE, LevelMove> registry);

    static partial void AddTravel(Dictionary<LEVEL_TYPE, LevelMove> registry);

    static partial void AddSea(Dictionary<LEVEL_TYPE, LevelMove> registry);

    static partial void AddHandover(Dictionary<LEVEL_TYPE, LevelMove> registry);
}
