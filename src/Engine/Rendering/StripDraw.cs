using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Rendering;

/// <summary>
/// A triangle strip for the back end: vertices 0, 1, 2 make the first triangle and every further
/// vertex one more with the two before it. Positions are mapped to the world by
/// <see cref="Transform"/>; each vertex's texture coordinate spans <see cref="Source"/> (texture
/// pixels from the texture's top-left corner). A null texture draws plain colour. The vertex array
/// belongs to the renderer and is only read during the call.
/// </summary>
public struct StripDraw
{
    public Texture? Texture;
    public Rect Source;
    public Matrix3x2 Transform;
    public StripVertex[] Vertices;
    public int VertexCount;
    /// <summary>Straight colour multiplied into every vertex's own.</summary>
    public Color Color;
    /// <summary>World rectangle outside which nothing of the strip is drawn, when set.</summary>
    public Rect? Clip;
}
