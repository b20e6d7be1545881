using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>One piece of the upright conveyor; its size getter gives its height.</summary>
public class Level_04_Car_LineSegment : Component
{
    public objectSizeGetter? script_objectSizeGetter;

    /// <summary>The piece's height in world units; 0 when it has no size.</summary>
    public float Height => script_objectSizeGetter?.ObjectRect.Height ?? 0f;
}
