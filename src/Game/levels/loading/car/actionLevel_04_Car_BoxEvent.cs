namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>A report that names the box it is about (the next box has reached the loading place).</summary>
public delegate void actionLevel_04_Car_BoxEvent(Level_04_Car_Box box);
