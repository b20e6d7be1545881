namespace ParcelRelay.Game.Levels.Loading.Balloon;

/// <summary>A tap meter's value changed.</summary>
public delegate void actionLevel_04_Balloon_Value(float value);
