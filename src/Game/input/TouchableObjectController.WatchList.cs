/*
 * Keeps the list of watched objects and the separate list of unprocessed ones. The AddWatchObject
 * overloads fill in defaults and end in the one that takes a record, which looks the object up
 * through IndexOfWatched. Added this way, an object has one record at most. Removal here changes
 * list_objects alone; a record that also stands in the touched or moving lists stays there.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;

namespace ParcelRelay.Game.Input;

public partial class TouchableObjectController
{
    /// <summary>
    /// The controller's useTouchBy is read at the call, so changing it later leaves existing
    /// records as they were.
    /// </summary>
    public void AddWatchObject(GameObject obj) => AddWatchObject(obj, null, useTouchBy, false, null);

    public void AddWatchObject(GameObject obj, touchType touchType) => AddWatchObject(obj, null, touchType, false, null);

    public void AddWatchObject(GameObject obj, bool isMoving) => AddWatchObject(obj, null, useTouchBy, isMoving, null);

    public void AddWatchObject(GameObject obj, Component? component) => AddWatchObject(obj, component, useTouchBy, false, null);

    public void AddWatchObject(GameObject obj, Component? component, bool isMoving) =>
        AddWatchObject(obj, component, useTouchBy, isMoving, null);

    public void AddWatchObject(GameObject obj, Component? component, touchType touchType) =>
        AddWatchObject(obj, component, touchType, false, null);

    public void AddWatchObject(GameObject obj, Component? component, touchType touchType, bool isMove) =>
        AddWatchObject(obj, component, touchType, isMove, null);

    /// <summary>
    /// The record's constructor looks up the component its touch type needs, so that component must
    /// already be on the object; defZorder is likewise copied now.
    /// </summary>
    public void AddWatchObject(GameObject obj, Component? component, touchType touchType, bool isMove, Rigidbody2D? rigidBody2D) =>
        AddWatchObject(new WatchTouchableObjects(obj, touchType, component, isMove, defZorder, rigidBody2D));

    /// <summary>Watches the record's object, replacing (in its place) a record already watching it.</summary>
    public void AddWatchObject(WatchTouchableObjects record)
    {
        var index = IndexOfWatched(record.SelfObj);
        if (index >= 0)
        {
            // Writing to the same index keeps the object's position in the list, which removing
            // and adding again would lose.
            list_objects[index] = record;
        }
        else
        {
            list_objects.Add(record);
        }
    }

    public void RemoveWatchObject(GameObject obj)
    {
        var index = IndexOfWatched(obj);
        if (index >= 0)
        {
            list_objects.RemoveAt(index);
        }
    }

    public void RemoveAllWatchObject() => list_objects.Clear();

    public WatchTouchableObjects? GetWatchObject(GameObject obj)
    {
        var index = IndexOfWatched(obj);
        return index >= 0 ? list_objects[index] : null;
    }

    /// <summary>
    /// Despite the name, defZorder stays as it is: the change reaches just this object's record,
    /// and an unwatched object is ignored.
    /// </summary>
    public void ChangeDefaultZOrder(GameObject obj, float zOrder)
    {
        if (GetWatchObject(obj) is { } record)
        {
            record.ZOrder = zOrder;
        }
    }

    public void AddUnprocessedObject(GameObject obj)
    {
        // Duplicates are refused so that a single RemoveUnprocessedObject is enough to undo any
        // number of adds.
        if (!list_UnprocessedObjects.Contains(obj))
        {
            list_UnprocessedObjects.Add(obj);
        }
    }

    public void RemoveUnprocessedObject(GameObject obj) => list_UnprocessedObjects.Remove(obj);

    public void ClearUnprocessedObjects() => list_UnprocessedObjects.Clear();

    private int IndexOfWatched(GameObject obj)
    {
        for (var i = 0; i < list_objects.Count; i++)
        {
            if (list_objects[i].SelfObj == obj)
            {
                return i;
            }
        }
        // With -1, adding appends, while removal and lookup treat the object as unwatched.
        return -1;
    }
}
