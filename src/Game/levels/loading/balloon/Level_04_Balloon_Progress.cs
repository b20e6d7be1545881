using ParcelRelay.Game.Widgets.Progress;

namespace ParcelRelay.Game.Levels.Loading.Balloon;

/// <summary>The balloon loading level's progress bar: one step per turn held upright.</summary>
public class Level_04_Balloon_Progress : ProgressBarController
{
}
