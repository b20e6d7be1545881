using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Rendering;

/// <summary>
/// Anything drawn. The view draws renderers by <see cref="SortingOrder"/>, then far z before
/// near z (a smaller z is nearer), then in tree order.
/// </summary>
public abstract class Renderer : Component
{
    public int SortingOrder { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, the renderer is drawn only inside (or only outside) this mask.</summary>
    public SpriteMask? Mask { get; set; }

    /// <summary>The world box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Hands the renderer's quads to the back end.</summary>
    internal abstract void Emit(IRenderBackend backend);

    protected Rect? ClipRect => Mask is { IsActiveAndEnabled: true } mask ? mask.WorldRect : null;
}
