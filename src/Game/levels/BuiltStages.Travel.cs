/*
 * Appends the car, helicopter and balloon delivery levels after the loading ones, in the same
 * vehicle order; AddSea adds the ship's voyage.
 */
using ParcelRelay.Game.Levels.Delivery.Balloon;
using ParcelRelay.Game.Levels.Delivery.Car;
using ParcelRelay.Game.Levels.Delivery.Helicopter;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels;

public static partial class BuiltStages
{
    static partial void AddTravel(List<LevelTemplate> levels)
    {
        levels.Add(new Level_05_Car_Template());
        levels.Add(new Level_05_Helicopter_Template());
        levels.Add(new Level_05_Balloon_Template());
    }
}
