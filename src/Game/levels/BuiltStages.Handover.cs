/*
 * Appends Level_06_Template to the caller's list; AddTo runs this family last.
 */
using ParcelRelay.Game.Levels.Handover;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels;

public static partial class BuiltStages
{
    static partial void AddHandover(List<LevelTemplate> levels) => levels.Add(new Level_06_Template());
}
