using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Levels.Delivery.Balloon;

/// <summary>Marks a valley wall: a balloon that touches it bursts.</summary>
public sealed class Level_05_Balloon_Barrier : Component
{
}
