namespace ParcelRelay.Game.Levels.Handover;

/// <summary>An event of a recipient (it has walked to its place).</summary>
public delegate void actionCharacter();
