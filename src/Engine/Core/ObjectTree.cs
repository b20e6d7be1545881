/*
 * Turns adding, enabling, reparenting and destroying into calls of Awake, OnEnable, Start,
 * OnDisable and OnDestroy. Additions enter through ComponentAdded and state changes through
 * RefreshEnabled, RefreshActive and ParentChanged; these lead to Activate or Deactivate, which use
 * flags on the component to decide which hooks are due. World drives the rest: BeginBuild and
 * EndBuild must be paired around a build, RunStarts comes early in a step and FlushDestroyed ends
 * it. Hooks can call back into this class in the middle of a loop, so the loops re-read their
 * counts and Activate checks state again after Awake.
 */
namespace ParcelRelay.Engine.Core;

/// <summary>
/// Keeps the scene's objects and runs their lifecycle. Structural changes take effect at fixed
/// points: creation hooks when a build batch closes, start hooks at the start of the next update,
/// destruction at the end of the frame.
/// </summary>
public sealed class ObjectTree
{
    private readonly World world;
    private readonly List<GameObject> roots = new();
    /// <summary>
    /// World walks this list by index with a count taken beforehand, so a frame may append to it,
    /// but dead entries stay until FlushDestroyed.
    /// </summary>
    private readonly List<Component> live = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> pendingAwake = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<Component> scratch = new();
    private readonly Stack<int> batchStarts = new();
    private int buildDepth;
    private bool liveNeedsCompaction;

    internal ObjectTree(World world) => this.world = world;

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Every living component, in the order in which they were added.</summary>
    internal List<Component> Live => live;

    internal int RootIndexOf(GameObject obj) => roots.IndexOf(obj);

    internal GameObject Create(string name, Transform? parent)
    {
        var obj = new GameObject(world, name);
        if (parent is null)
        {
            roots.Add(obj);
        }
        else
        {
            obj.Transform.SetParent(parent, worldPositionStays: false);
        }
        // A plain assignment is enough: the new object has no components yet, so no hook is due.
        obj.ActiveInHierarchy = parent is null || parent.GameObject.ActiveInHierarchy;
        return obj;
    }

    /// <summary>Creation hooks of everything added inside a batch wait until the batch closes.</summary>
    internal void BeginBuild()
    {
        batchStarts.Push(pendingAwake.Count);
        buildDepth++;
    }

    internal void EndBuild()
    {
        // Batches are ranges of pendingAwake. If the outermost batch has 3 entries and the hook of
        // entry 0 builds 2 more, that batch starts at 3, wakes entries 3 and 4 and removes them,
        // and the outer loop goes on with entry 1. A batch closed while another is still being
        // built only gives up its start index.
        var start = batchStarts.Pop();
        if (--buildDepth > 0)
        {
            return;
        }
        // A batch closed by a creation hook of an outer batch wakes only its own objects, so the
        // hook finds them ready while the rest of the outer batch keeps its turn.
        for (var i = start; i < pendingAwake.Count; i++)
        {
            Activate(pendingAwake[i]);
        }
        pendingAwake.RemoveRange(start, pendingAwake.Count - start);
    }

    internal void ComponentAdded(Component component)
    {
        live.Add(component);
        if (buildDepth > 0)
        {
            pendingAwake.Add(component);
            return;
        }
        Activate(component);
    }

    private void Activate(Component component)
    {
        // A component on an inactive object stays unwoken; SetHierarchyActive comes back here once
        // the object becomes active.
        if (!component.IsAlive || !component.GameObject.ActiveInHierarchy)
        {
            return;
        }
        if (!component.Awoken)
        {
            component.Awoken = true;
            component.Awake();
        }
        // Awake may change this state or even re-enter here through RefreshEnabled, so it is
        // checked again; EnabledCalled prevents a second OnEnable without an OnDisable between.
        if (component.IsAlive && component.Enabled && component.GameObject.ActiveInHierarchy && !component.EnabledCalled)
        {
            component.EnabledCalled = true;
            component.OnEnable();
            if (!component.Started)
            {
                // A component switched off and on before its start is queued twice; RunStarts
                // skips the second entry because Started is set.
                pendingStart.Add(component);
            }
        }
    }

    private void Deactivate(Component component)
    {
        if (!component.EnabledCalled)
        {
            return;
        }
        // Cleared before the hook, so a nested call from OnDisable returns at the check above.
        component.EnabledCalled = false;
        component.OnDisable();
        world.Routines.StopAll(component);
    }

    internal void RefreshEnabled(Component component)
    {
        if (component.Enabled)
        {
            // During a build an unwoken component waits for EndBuild, while one woken earlier
            // reacts at once.
            if (buildDepth > 0 && !component.Awoken)
            {
                return;
            }
            Activate(component);
        }
        else
        {
            Deactivate(component);
        }
    }

    internal void RefreshActive(GameObject obj)
    {
        var parentActive = obj.Parent?.ActiveInHierarchy ?? true;
        SetHierarchyActive(obj, parentActive && obj.ActiveSelf);
    }

    internal void ParentChanged(GameObject obj)
    {
        if (obj.Parent is null)
        {
            if (!roots.Contains(obj))
            {
                roots.Add(obj);
            }
        }
        else
        {
            roots.Remove(obj);
        }
        RefreshActive(obj);
    }

    private void SetHierarchyActive(GameObject obj, bool active)
    {
        // If this object's effective state is unchanged, so is that of everything below it, and
        // the walk can stop.
        if (obj.ActiveInHierarchy == active)
        {
            return;
        }
        obj.ActiveInHierarchy = active;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (active)
            {
                if (buildDepth == 0 || components[i].Awoken)
                {
                    Activate(components[i]);
                }
            }
            else
            {
                Deactivate(components[i]);
            }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            SetHierarchyActive(child, active && child.ActiveSelf);
        }
    }

    /// <summary>Runs the start hooks that are due; called at the start of each update.</summary>
    internal void RunStarts()
    {
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var component = pendingStart[i];
            // A component skipped here is dropped by the clear below, but its next OnEnable queues
            // it again. Components queued by a Start hook are reached in this same pass.
            if (component.Started || !component.IsActiveAndEnabled)
            {
                continue;
            }
            component.Started = true;
            component.Start();
        }
        pendingStart.Clear();
    }

    internal void Destroy(GameObject obj)
    {
        if (obj.IsDestroying || !obj.IsAlive)
        {
            return;
        }
        // The flag keeps the object from being queued twice; until the flush it remains alive.
        obj.IsDestroying = true;
        destroyQueue.Add(obj);
    }

    internal void DestroyComponent(Component component)
    {
        if (component.IsAlive && !componentDestroyQueue.Contains(component))
        {
            componentDestroyQueue.Add(component);
        }
    }

    /// <summary>Applies the destructions asked for during the frame.</summary>
    internal void FlushDestroyed()
    {
        // Single components go first and leave their object's list, so RetireTree cannot retire
        // them again. One queued by a hook during the object loop below stays queued for the next
        // flush.
        for (var i = 0; i < componentDestroyQueue.Count; i++)
        {
            var component = componentDestroyQueue[i];
            if (component.IsAlive)
            {
                Retire(component);
                component.GameObject.RemoveComponentEntry(component);
            }
        }
        componentDestroyQueue.Clear();
        // OnDestroy hooks may destroy more; the loop picks those up in the same flush.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var obj = destroyQueue[i];
            // Already retired with an ancestor, such as a parent queued earlier in the same frame.
            if (!obj.IsAlive)
            {
                continue;
            }
            // Takes the whole tree out of the scene before its hooks run. Detaching does not call
            // ParentChanged, so the object is not added to the roots.
            obj.Transform.DetachFromParent();
            roots.Remove(obj);
            RetireTree(obj);
        }
        destroyQueue.Clear();
        if (liveNeedsCompaction)
        {
            live.RemoveAll(static c => !c.IsAlive);
            liveNeedsCompaction = false;
        }
    }

    private void RetireTree(GameObject obj)
    {
        obj.IsDestroying = true;
        // Children are retired before their parent. The recursion finishes before scratch is
        // filled, which lets all levels share one list.
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            RetireTree(children[i].GameObject);
        }
        scratch.Clear();
        scratch.AddRange(obj.Components);
        for (var i = 0; i < scratch.Count; i++)
        {
            Retire(scratch[i]);
        }
        scratch.Clear();
        obj.IsAlive = false;
        world.ObjectRetired(obj);
    }

    private void Retire(Component component)
    {
        // OnDisable precedes OnDestroy, and a component that never woke gets neither. IsAlive
        // drops only after the hooks, so GetComponent can still find the component from inside
        // them.
        Deactivate(component);
        if (component.Awoken)
        {
            component.OnDestroy();
        }
        component.IsAlive = false;
        liveNeedsCompaction = true;
        world.ComponentRetired(component);
    }

    /// <summary>Every object with that tag, active or not, in tree order.</summary>
    public void FindWithTag(string tag, List<GameObject> results)
    {
        // Matches are appended; the caller's list is not cleared first.
        for (var i = 0; i < roots.Count; i++)
        {
            CollectTagged(roots[i], tag, results);
        }
    }

    private static void CollectTagged(GameObject obj, string tag, List<GameObject> results)
    {
        // A parent comes before its children, and an object still waiting for destruction is
        // included.
        if (obj.IsAlive && obj.Tag == tag)
        {
            results.Add(obj);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectTagged(children[i].GameObject, tag, results);
        }
    }
}
