using ParcelRelay.Game.Levels.Placeholder;

namespace ParcelRelay.Game.Shell;

/// <summary>The game's levels in their fixed order; the first one is shown at start-up.</summary>
public static class GameLevelList
{
    public static List<LevelTemplate> Create() => new()
    {
        new PlaceholderLevelTemplate(),
    };
}
