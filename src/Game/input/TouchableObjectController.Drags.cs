/*
 * Carries dragged objects along with the finger that holds them. A press on a movable object, or a
 * direct call, puts its record in the moving list, and each later pointer reading shifts that
 * finger's records by how far the finger has travelled. PointPrevPosition carries the last finger
 * point from one reading to the next.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Input;

public partial class TouchableObjectController
{
    // Each further dragged object lies this much nearer the viewer than the one before.
    private const float DragZStep = -0.01f;

    /// <summary>
    /// Raises no release callback, so the objects dropped here are not told they were let go.
    /// </summary>
    public void ClearMoovingList()
    {
        list_touched_objects.Clear();
        list_moving_objects.Clear();
    }

    public void AddMovingObjectToList(GameObject obj)
    {
        if (GetWatchObject(obj) is { } record)
        {
            AddMovingObjectToList(record);
        }
    }

    /// <summary>Starts dragging the record's object: it comes forward to its z order, a little nearer per extra drag.</summary>
    public void AddMovingObjectToList(WatchTouchableObjects record)
    {
        for (var i = 0; i < list_moving_objects.Count; i++)
        {
            // An object already being dragged only changes finger; adding it twice would move it
            // twice per reading.
            if (list_moving_objects[i].SelfObj == record.SelfObj)
            {
                list_moving_objects[i].TouchFingerId = record.TouchFingerId;
                return;
            }
        }
        list_moving_objects.Add(record);
        var transform = record.SelfObj.Transform;
        var position = transform.Position;
        // Starting from the object's own position makes the first move close the gap to the
        // finger; a press overwrites this with the press point, which keeps the gap.
        record.PointPrevPosition = position;
        transform.Position = new Vector3(position.X, position.Y, record.ZOrder + list_moving_objects.Count * DragZStep);
    }

    private void MoveDraggedObjects(Vector3 world, int fingerId)
    {
        for (var i = 0; i < list_moving_objects.Count; i++)
        {
            var record = list_moving_objects[i];
            if (record.TouchFingerId == fingerId && record.SelfObj.IsAlive)
            {
                MoveDragged(record, world);
            }
        }
    }

    private void MoveDragged(WatchTouchableObjects record, Vector3 world)
    {
        var prev = record.PointPrevPosition;
        var delta = new Vector2(prev.X - world.X, prev.Y - world.Y);
        if (delta == Vector2.Zero)
        {
            OnMoveObjectStay?.Invoke();
            return;
        }
        var step = record.CompensateDistanceUnderTouch(delta);
        var transform = record.SelfObj.Transform;
        var position = transform.Position;
        var halfHeight = record.ObjectRect.Height / 2f;
        var stripTop = bottomRightWithBannerBack.Y;
        // Keeps the object above the bottom strip: with its top at -4, a height of 2 and the
        // finger at -3.5, y becomes -3.
        var y = limitTouchZone && stripTop >= world.Y - halfHeight ? stripTop + halfHeight : position.Y - step.Y;
        var next = new Vector3(position.X - step.X, y, position.Z);
        if (OnMoveObjectToPosition is not null)
        {
            next = OnMoveObjectToPosition(next, record);
        }
        var deltaTime = World.Clock.DeltaTime;
        // A zero frame time would divide by zero, so the velocity is then zero.
        record.VelocityMovement = deltaTime > 0f ? (world - prev) / deltaTime : Vector3.Zero;
        if (record.SelfRigidbody2D is { } body)
        {
            body.MovePosition(new Vector2(next.X, next.Y));
        }
        else
        {
            transform.Position = next;
        }
        record.PointPrevPosition = world;
        OnMoveObject?.Invoke();
    }
}
