namespace ParcelRelay.Game.Widgets.Progress;

/// <summary>A report of the progress bar: arrived, left, count or time complete, early time reached.</summary>
public delegate void actionProgressBarController();
