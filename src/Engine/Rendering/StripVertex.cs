using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Rendering;

/// <summary>
/// One corner of a triangle strip: a place in the renderer's local units, a texture coordinate
/// from 0 to 1 across the strip's picture (0, 0 its bottom-left) and a straight colour that tints it.
/// </summary>
public struct StripVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color Color;

    public StripVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
