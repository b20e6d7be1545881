using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using EngineRect = ParcelRelay.Engine.Core.Rect;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ParcelRelay.Engine.Desktop.Rendering;

/// <summary>
/// One quad or strip of a frame, kept until the next frame so the two can be compared. A strip's
/// vertices live in the frame's own buffer from <see cref="StripStart"/> on.
/// </summary>
internal struct DrawCommand
{
    public Texture2D Page;
    public Vector4 Uv;
    public Matrix3x2 Transform;
    /// <summary>A quad's premultiplied tint.</summary>
    public XnaColor Color;
    /// <summary>A strip's straight tint, multiplied into each vertex's own.</summary>
    public Core.Color StripColor;
    public EngineRect? Clip;
    public bool Opaque;
    public int StripStart;
    /// <summary>0 for a quad.</summary>
    public int StripCount;

    public readonly bool IsStrip => StripCount > 0;

    /// <summary>Same picture, place, colour and clip; a strip's vertices are compared by the frame.</summary>
    public readonly bool LooksLike(in DrawCommand other) =>
        ReferenceEquals(Page, other.Page) && Uv == other.Uv && Transform == other.Transform && Color == other.Color && StripColor == other.StripColor
        && Clip == other.Clip && Opaque == other.Opaque && StripCount == other.StripCount;
}
