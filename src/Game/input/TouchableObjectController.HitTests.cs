using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Input;

public partial class TouchableObjectController
{
    /// <summary>Whether the box contains the point, taken at the box's own depth.</summary>
    public static bool MeshContains(Bounds bounds, Vector3 point) =>
        bounds.Contains(new Vector3(point.X, point.Y, bounds.Center.Z));

    /// <summary>Hit-tests a press or a release against the watch list and updates the lists; true when it concerned an object.</summary>
    private bool HitTestPass(Vector2 screen, int fingerId, bool press)
    {
        BeginReleaseLists();
        var world = ToWorld(screen);
        if (!press)
        {
            // Even with nothing watched any more: what the finger held must still be let go.
            ReleaseFinger(fingerId, world);
            // Ending over another object counts as a release inside, unless that would hide from
            // what the finger slid off that it was let go (it would stay pressed).
            if (EndsOverObject(world, fingerId) && list_untouched_outside_objects.Count == 0)
            {
                return true;
            }
            return list_untouched_objects.Count > 0;
        }
        firstPressPos = screen;
        if (!CollectHits(world, fingerId))
        {
            return false;
        }
        if (touchObjectReturn != TOUCH_OBJECT_RETURN.all)
        {
            KeepOnlyChosen(world, fingerId);
        }
        for (var i = list_touched_objects.Count - 1; i >= 0; i--)
        {
            var record = list_touched_objects[i];
            if (record.IsMoving && record.TouchFingerId == fingerId)
            {
                AddMovingObjectToList(record);
                record.PointPrevPosition = world;
            }
        }
        return true;
    }

    /// <summary>Adds what the finger presses to the touched list; true when it pressed anything.</summary>
    private bool CollectHits(Vector3 world, int fingerId)
    {
        var any = false;
        for (var i = 0; i < list_objects.Count; i++)
        {
            var record = list_objects[i];
            // What another finger holds stays with that finger.
            if (!IsHit(record, world) || list_touched_objects.Contains(record))
            {
                continue;
            }
            any = true;
            if (record.SelfRigidbody2D is { } body)
            {
                body.Velocity = Vector2.Zero;
            }
            record.PointTouchDown = world;
            record.PointStartPosition = record.SelfObj.Transform.Position;
            record.PointStartLocalPosition = record.SelfObj.Transform.LocalPosition;
            if (record.IsMoving && isSetAboveTouchWhenMoving)
            {
                record.ObjectUnderTouchDistance = new Vector2(0f, record.PointTouchDown.Y - record.ObjectRect.Y);
            }
            record.PointPrevPosition = world;
            record.TouchFingerId = fingerId;
            list_touched_objects.Add(record);
        }
        return any;
    }

    /// <summary>
    /// Whether a lifted finger ends over an object it was not holding. Such an object is not
    /// touched by it: a finger that has gone holds nothing, and a record left in the touched list
    /// would be taken for the next press (and, one finger at a time, win it from the object pressed).
    /// </summary>
    private bool EndsOverObject(Vector3 world, int fingerId)
    {
        var over = false;
        for (var i = 0; i < list_objects.Count; i++)
        {
            var record = list_objects[i];
            if (!IsHit(record, world))
            {
                continue;
            }
            if (record.SelfRigidbody2D is { } body)
            {
                body.Velocity = Vector2.Zero;
            }
            over |= record.TouchFingerId != fingerId;
        }
        return over;
    }

    /// <summary>Sorts what the finger held into released inside and released outside.</summary>
    private void ReleaseFinger(int fingerId, Vector3 world)
    {
        for (var i = list_moving_objects.Count - 1; i >= 0; i--)
        {
            var record = list_moving_objects[i];
            if (record.TouchFingerId == fingerId)
            {
                list_untouched_objects.Add(record);
                list_moving_objects.RemoveAt(i);
            }
        }
        for (var i = list_touched_objects.Count - 1; i >= 0; i--)
        {
            var record = list_touched_objects[i];
            if (record.TouchFingerId != fingerId)
            {
                continue;
            }
            // A button taken off the watch list meanwhile (its level is ending) is let go, not clicked.
            var inside = IndexOfWatched(record.SelfObj) >= 0 && IsHit(record, world);
            var target = inside ? list_untouched_objects : list_untouched_outside_objects;
            if (!target.Contains(record))
            {
                target.Add(record);
            }
            list_touched_objects.RemoveAt(i);
        }
    }

    /// <summary>Of what the finger just pressed keeps only the nearest (or frontmost); other fingers keep theirs.</summary>
    private void KeepOnlyChosen(Vector3 world, int fingerId)
    {
        WatchTouchableObjects? chosen = null;
        var best = 0f;
        for (var i = 0; i < list_touched_objects.Count; i++)
        {
            var record = list_touched_objects[i];
            if (record.TouchFingerId != fingerId)
            {
                continue;
            }
            var score = Score(record, world);
            if (chosen is null || score < best)
            {
                chosen = record;
                best = score;
            }
        }
        for (var i = list_touched_objects.Count - 1; i >= 0; i--)
        {
            var record = list_touched_objects[i];
            if (record.TouchFingerId == fingerId && record != chosen)
            {
                list_touched_objects.RemoveAt(i);
            }
        }
    }

    private float Score(WatchTouchableObjects record, Vector3 world) => touchObjectReturn == TOUCH_OBJECT_RETURN.z_order_front
        ? record.SelfObj.Transform.Position.Z
        : Vector2.Distance(TouchHitTest.Centre(record), new Vector2(world.X, world.Y));

    private bool IsHit(WatchTouchableObjects record, Vector3 world)
    {
        var obj = record.SelfObj;
        if (!obj.IsAlive || list_UnprocessedObjects.Contains(obj))
        {
            return false;
        }
        return hitTest.IsHit(record, world, World);
    }
}
