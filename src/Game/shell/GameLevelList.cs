using ParcelRelay.Game.Levels.Menu;

namespace ParcelRelay.Game.Shell;

/// <summary>The game's levels in their fixed order; the first one is shown at start-up.</summary>
public static class GameLevelList
{
    public static List<LevelTemplate> Create() => new()
    {
        new MainMenu_Template(),
    };
}
