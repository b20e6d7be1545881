namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>A report of a piece of the helicopter loading level (moved, stopped, fork done, parcels in).</summary>
public delegate void actionLevel_04_Helicopter();
