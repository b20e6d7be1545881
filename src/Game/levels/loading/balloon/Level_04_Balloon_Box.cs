using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;

namespace ParcelRelay.Game.Levels.Loading.Balloon;

/// <summary>A parcel in the basket: kinematic, riding with the basket, until the basket tips over.</summary>
public class Level_04_Balloon_Box : Component
{
    public Rigidbody2D? selfRigidbody2D;
}
