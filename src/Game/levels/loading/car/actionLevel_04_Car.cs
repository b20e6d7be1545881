namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>A report of a piece of the car loading level (arrived, left, stopped, done, failed).</summary>
public delegate void actionLevel_04_Car();
