namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>The car's body, bobbing while the engine runs.</summary>
public class Level_04_Car_CarBody : CarBodyShaker
{
}
