using ParcelRelay.Game.Levels;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Levels.Placeholder;

namespace ParcelRelay.Game.Shell;

/// <summary>The game's levels in their fixed order; the first one is shown at start-up.</summary>
public static class GameLevelList
{
    /// <summary>The menu, then every stage of the journey (built ones, then stand-ins), then the map.</summary>
    public static List<LevelTemplate> Create()
    {
        var levels = new List<LevelTemplate>();
        var menu = new MainMenu_Template();
        levels.Add(menu);
        levels.Add(new Level_01_Template());
        BuiltStages.AddTo(levels);
        foreach (var stage in StagePlaceholders.Stages)
        {
            if (Find(levels, stage.Level) is null)
            {
                levels.Add(new StagePlaceholderTemplate(stage));
            }
        }
        levels.Add(new Level_07_Template());
        menu.NextLevel = Find(levels, LEVEL_TYPE.Packing);
        return levels;
    }

    private static LevelTemplate? Find(List<LevelTemplate> levels, LEVEL_TYPE type)
    {
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i].Level == type)
            {
                return levels[i];
            }
        }
        return null;
    }
}
