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
    public readonly bool LooksLike(in DrawCommand other) => Transform == other.Transform && LooksLikeElsewhere(other);

    /// <summary>
    /// Same picture, colour and clip, and no corner of the quad more than <paramref name="distance"/>
    /// (world units) from where it was.
    /// </summary>
    public readonly bool LooksLikeMovedBy(in DrawCommand other, float distance)
    {
        if (!LooksLikeElsewhere(other))
        {
            return false;
        }
        if (Transform == other.Transform)
        {
            return true;
        }
        // The unit square's corners are origin, origin + right, origin + up and origin + right + up.
        var origin = new Vector2(Transform.M31 - other.Transform.M31, Transform.M32 - other.Transform.M32);
        var right = new Vector2(Transform.M11 - other.Transform.M11, Transform.M12 - other.Transform.M12);
        var up = new Vector2(Transform.M21 - other.Transform.M21, Transform.M22 - other.Transform.M22);
        var most = distance * distance;
        return origin.LengthSquared() <= most && (origin + right).LengthSquared() <= most
            && (origin + up).LengthSquared() <= most && (origin + right + up).LengthSquared() <= most;
    }

    private readonly bool LooksLikeElsewhere(in DrawCommand other) =>
        ReferenceEquals(Page, other.Page) && Uv == other.Uv && Color == other.Color && StripColor == other.StripColor
        && Clip == other.Clip && Opaque == other.Opaque && StripCount == other.StripCount;
}
