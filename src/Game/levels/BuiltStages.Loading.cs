/*
 * Appends the car, helicopter and balloon loading levels right after the post office's levels; the
 * ship's loading level comes from AddSea instead.
 */
using ParcelRelay.Game.Levels.Loading.Balloon;
using ParcelRelay.Game.Levels.Loading.Car;
using ParcelRelay.Game.Levels.Loading.Helicopter;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels;

public static partial class BuiltStages
{
    static partial void AddLoading(List<LevelTemplate> levels)
    {
        levels.Add(new Level_04_Car_Template());
        levels.Add(new Level_04_Helicopter_Template());
        levels.Add(new Level_04_Balloon_Template());
    }
}
