namespace ParcelRelay.Game.Levels.Loading.Balloon;

/// <summary>A report of a piece of the balloon loading level (meter full or empty, a parcel on the ground).</summary>
public delegate void actionLevel_04_Balloon();
