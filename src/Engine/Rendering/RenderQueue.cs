/*
 * Draws one frame of a world: it walks the object tree from the roots, gathers the enabled
 * renderers into a reused array, sorts them and lets each emit its quads between the back end's
 * Begin and End. The count and tree index restart on every Render call.
 */
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Rendering;

/// <summary>Collects the visible renderers in tree order, sorts them and hands them to the back end.</summary>
internal sealed class RenderQueue
{
    private DrawOrder[] orders = new DrawOrder[256];
    private int count;
    /// <summary>
    /// Breaks ties between equal sorting order and z; the span sort is not stable, so without it
    /// such renderers could swap places.
    /// </summary>
    private int treeIndex;

    public int LastCount => count;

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
        // Without a living camera the view is centred on the origin, 2 units high and black
        // behind; an aspect of 1.5 makes it 3 wide.
        var view = camera is not null && camera.IsAlive
            ? camera.View()
            : new ViewInfo(default, 2f, 2f * world.Screen.Aspect, Color.Black, world.Screen.Width, world.Screen.Height);
        backend.Begin(view);
        for (var i = 0; i < count; i++)
        {
            orders[i].Renderer.Emit(backend);
            // Clears the reference so the reused array does not keep a destroyed renderer in
            // memory.
            orders[i].Renderer = null!;
        }
        backend.End(overlayAlpha);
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
