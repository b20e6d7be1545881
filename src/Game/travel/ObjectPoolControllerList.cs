using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Travel;

/// <summary>
/// Idle instances of a layer's templates, one first-in-first-out list per template: taking reuses
/// an idle one before making a new one, so a world that scrolls steadily makes nothing new.
/// </summary>
public sealed class ObjectPoolControllerList
{
    /// <summary>Where idle pieces with colliders wait, far out of every view and every vehicle's way.</summary>
    public static readonly Vector3 ParkPosition = new(0f, -1000f, 0f);

    private readonly World world;
    private readonly Transform parent;
    private readonly Queue<ParalaxItem>[] idle;

    public ObjectPoolControllerList(World world, Transform parent, IReadOnlyList<IObjectTemplate> templates)
    {
        this.world = world;
        this.parent = parent;
        prefabObjectList = templates;
        idle = new Queue<ParalaxItem>[templates.Count];
        for (var i = 0; i < idle.Length; i++)
        {
            idle[i] = new Queue<ParalaxItem>();
        }
    }

    public IReadOnlyList<IObjectTemplate> prefabObjectList { get; }

    public int Count => prefabObjectList.Count;

    /// <summary>Whether the layer that owns the pool is still in the world (a coin may come back after its level has gone).</summary>
    public bool IsAlive => parent.GameObject is { IsAlive: true, IsDestroying: false };

    /// <summary>Instances made so far (for tests and the benchmark: steady play makes none).</summary>
    public int MadeCount { get; private set; }

    public int IdleCount(int objectId) => objectId >= 0 && objectId < idle.Length ? idle[objectId].Count : 0;

    /// <summary>An instance of a template drawn at random.</summary>
    public ParalaxItem? getObject() => Count == 0 ? null : getObject(GameRandom.Range(0, Count));

    /// <summary>An instance of the given template, found by identity; none for a template not listed.</summary>
    public ParalaxItem? getObject(IObjectTemplate item)
    {
        for (var i = 0; i < prefabObjectList.Count; i++)
        {
            if (ReferenceEquals(prefabObjectList[i], item))
            {
                return getObject(i);
            }
        }
        return null;
    }

    /// <summary>An active instance of template <paramref name="objectId"/>: an idle one, else a new one.</summary>
    public ParalaxItem? getObject(int objectId)
    {
        if (objectId < 0 || objectId >= idle.Length)
        {
            return null;
        }
        var queue = idle[objectId];
        while (queue.Count > 0)
        {
            var existing = queue.Dequeue();
            if (existing.IsAlive && !existing.GameObject.IsDestroying)
            {
                existing.GameObject.SetActive(true);
                existing.ResetForPool();
                return existing;
            }
        }
        return getNewObject(objectId);
    }

    public void addObject(ParalaxItem obj) => addObject(obj, obj.objectPrefabId, false);

    public void addObject(ParalaxItem obj, int objectId) => addObject(obj, objectId, false);

    /// <summary>Puts an instance back on its template's idle list, reset and (normally) inactive.</summary>
    public void addObject(ParalaxItem obj, int objectId, bool isActive)
    {
        if (obj is null || !obj.IsAlive || objectId < 0 || objectId >= idle.Length || idle[objectId].Contains(obj))
        {
            return;
        }
        obj.ResetForPool();
        if (obj.Transform.Parent != parent)
        {
            // A coin back from the counter it flew into: idle pieces wait under their layer, so
            // they go with its level instead of piling up under the counter.
            obj.Transform.SetParent(parent, true);
        }
        if (!isActive && obj.HasColliders)
        {
            // Switching a collider off and on rebuilds its body; parked far below, it keeps it.
            obj.Transform.Position = ParkPosition;
        }
        else
        {
            obj.GameObject.SetActive(isActive);
        }
        idle[objectId].Enqueue(obj);
    }

    private ParalaxItem? getNewObject(int objectId)
    {
        var obj = world.Instantiate(prefabObjectList[objectId], parent);
        if (obj.GetComponent<ParalaxItem>() is not { } item)
        {
            world.Log.Warning($"the travel piece '{obj.Name}' has no item component");
            obj.Destroy();
            return null;
        }
        MadeCount++;
        item.objectPool = this;
        item.objectPrefabId = objectId;
        return item;
    }
}
