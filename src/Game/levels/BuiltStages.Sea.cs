using ParcelRelay.Game.Levels.Delivery.Ship;
using ParcelRelay.Game.Levels.Loading.Ship;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels;

public static partial class BuiltStages
{
    /// <summary>The sea family: the ship loading and the voyage.</summary>
    static partial void AddSea(List<LevelTemplate> levels)
    {
        levels.Add(new Level_04_Ship_Template());
        levels.Add(new Level_05_Ship_Template());
    }
}
