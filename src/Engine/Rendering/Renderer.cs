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

    /// <summary>
    /// True when what this renderer draws is opaque and fills all of <paramref name="view"/>, so
    /// nothing drawn before it can be seen.
    /// </summary>
    internal virtual bool CoversOpaquely(in Rect view) => false;

    protected Rect? ClipRect => Mask is { IsActiveAndEnabled: true } mask ? mask.WorldRect : null;
}
