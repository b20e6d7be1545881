using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Rendering;

/// <summary>
/// One textured quad for the back end. The quad spans the unit square (0..1 in x and y) mapped to
/// the world by <see cref="Transform"/>; <see cref="Source"/> is in texture pixels from the
/// texture's top-left corner. A null texture draws plain colour.
/// </summary>
public struct QuadDraw
{
    public Texture? Texture;
    public Rect Source;
    public Matrix3x2 Transform;
    /// <summary>Straight (not premultiplied) colour.</summary>
    public Color Color;
    /// <summary>World rectangle outside which nothing of the quad is drawn, when set.</summary>
    public Rect? Clip;
    /// <summary>Every drawn pixel is fully opaque (picture and colour): it may be drawn without blending.</summary>
    public bool Opaque;
}
