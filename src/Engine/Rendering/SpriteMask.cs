using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Rendering;

/// <summary>A rectangle, centred on its object, that clips the renderers that name it.</summary>
public sealed class SpriteMask : Component
{
    /// <summary>Size in local units; the object's scale applies.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Rect WorldRect
    {
        get
        {
            var scale = Transform.LossyScale;
            var size = new Vector2(Size.X * MathF.Abs(scale.X), Size.Y * MathF.Abs(scale.Y));
            var p = Transform.Position;
            return Rect.FromCenter(new Vector2(p.X, p.Y), size);
        }
    }
}
