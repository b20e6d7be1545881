namespace ParcelRelay.Game.Levels.Delivery.Car;

/// <summary>A barrier on the road: the only piece that crashes the car.</summary>
public sealed class Level_05_Car_ParalaxItem_Barier : Level_05_Car_ParalaxItem_General
{
}
