using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Map;

/// <summary>The map between the stages of the journey.</summary>
public class Level_07_General : GamesMainClass
{
    /// <summary>The stage the journey goes to next; the levels set it just before they complete.</summary>
    public static LEVEL_TYPE mapLevelNext = LEVEL_TYPE.Load_Car;
}
