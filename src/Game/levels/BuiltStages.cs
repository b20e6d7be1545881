using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels;

/// <summary>
/// The real stages of the journey, added to the level list family by family. Each family adds its
/// own levels in its own file (BuiltStages.&lt;Family&gt;.cs), so a new stage never touches another's.
/// A stage left out here is played by its stand-in.
/// </summary>
public static partial class BuiltStages
{
    /// <summary>Adds every built stage, in journey order of the families.</summary>
    public static void AddTo(List<LevelTemplate> levels)
    {
        AddPostOffice(levels);
        AddLoading(levels);
        AddTravel(levels);
        AddSea(levels);
        AddHandover(levels);
    }

    static partial void AddPostOffice(List<LevelTemplate> levels);

    static partial void AddLoading(List<LevelTemplate> levels);

    static partial void AddTravel(List<LevelTemplate> levels);

    static partial void AddSea(List<LevelTemplate> levels);

    static partial void AddHandover(List<LevelTemplate> levels);
}
