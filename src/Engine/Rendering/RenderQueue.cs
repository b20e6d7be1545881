using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Rendering;

/// <summary>Collects the visible renderers in tree order, sorts them and hands them to the back end.</summary>
internal sealed class RenderQueue
{
    private readonly ViewCulling culling = new();
    private DrawOrder[] orders = new DrawOrder[256];
    private int count;
    private int treeIndex;

    public int LastCount => count;

    public int FramesRendered { get; private set; }

    public void Render(World world, IRenderBackend backend, float overlayAlpha)
    {
        count = 0;
        treeIndex = 0;
        var roots = world.Objects.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }
        // A cached delegate: sorting through an IComparer would allocate one every frame.
        orders.AsSpan(0, count).Sort(DrawOrderComparer.Comparison);
        var camera = world.MainCamera;
        var view = camera is not null && camera.IsAlive
            ? camera.View()
            : new ViewInfo(default, 2f, 2f * world.Screen.Aspect, Color.Black, world.Screen.Width, world.Screen.Height);
        // Under a full fade nothing shows; otherwise drawing starts at the last opaque full-view picture.
        var covering = overlayAlpha >= 1f ? count : LastCovering(view);
        var first = Math.Max(covering, 0);
        culling.Start(backend, view);
        culling.Begin(view with { BackgroundCovered = covering >= 0 });
        for (var i = 0; i < count; i++)
        {
            if (i >= first)
            {
                orders[i].Renderer.Emit(culling);
            }
            orders[i].Renderer = null!;
        }
        culling.End(overlayAlpha);
        FramesRendered++;
    }

    /// <summary>The index of the last renderer that covers the whole view opaquely, or -1 when none does.</summary>
    private int LastCovering(in ViewInfo view)
    {
        var visible = Rect.FromCenter(view.Center, new System.Numerics.Vector2(view.WorldWidth, view.WorldHeight));
        for (var i = count - 1; i >= 0; i--)
        {
            if (orders[i].Renderer.CoversOpaquely(visible))
            {
                return i;
            }
        }
        return -1;
    }

    private void Collect(GameObject obj)
    {
        // Returning here skips the whole subtree, not just this object.
        if (!obj.ActiveInHierarchy || !obj.IsAlive)
        {
            return;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer { Enabled: true, IsAlive: true } renderer)
            {
                Add(renderer);
            }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i].GameObject);
        }
    }

    private void Add(Renderer renderer)
    {
        if (count == orders.Length)
        {
            Array.Resize(ref orders, orders.Length * 2);
        }
        orders[count++] = new DrawOrder
        {
            Renderer = renderer,
            SortingOrder = renderer.SortingOrder,
            Z = renderer.Transform.Position.Z,
            TreeIndex = treeIndex++,
        };
    }
}
