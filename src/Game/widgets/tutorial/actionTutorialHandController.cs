namespace ParcelRelay.Game.Widgets.Tutorial;

/// <summary>The hint hand has been stopped and has faded out.</summary>
public delegate void actionTutorialHandController();
