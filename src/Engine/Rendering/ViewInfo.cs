using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Rendering;

/// <summary>What the camera sees this frame: the centre, the visible world size and the clear colour.</summary>
public readonly record struct ViewInfo(Vector2 Center, float WorldHeight, float WorldWidth, Color Background,
    int ScreenWidth, int ScreenHeight)
{
    /// <summary>The first quad of the frame covers the whole view opaquely, so the back end need not clear.</summary>
    public bool BackgroundCovered { get; init; }
}
