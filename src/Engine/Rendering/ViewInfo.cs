using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Rendering;

/// <summary>What the camera sees this frame: the centre, the visible world size and the clear colour.</summary>
public readonly record struct ViewInfo(Vector2 Center, float WorldHeight, float WorldWidth, Color Background,
    int ScreenWidth, int ScreenHeight);
