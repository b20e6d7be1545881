using ParcelRelay.Game.Widgets.Progress;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>The car loading level's progress bar: one step per stowed box.</summary>
public class Level_04_Car_Progress : ProgressBarController
{
}
