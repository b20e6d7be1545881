using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Levels.Delivery.Balloon;

/// <summary>A piece of the valley's walls.</summary>
public sealed class Level_05_Balloon_ParalaxItem : ParalaxItem
{
}
