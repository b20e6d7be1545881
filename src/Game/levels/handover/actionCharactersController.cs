namespace ParcelRelay.Game.Levels.Handover;

/// <summary>An event of the recipients (the one chosen has walked to its place).</summary>
public delegate void actionCharactersController();
