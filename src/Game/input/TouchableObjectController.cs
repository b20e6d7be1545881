using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Input;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Game.Input;

/// <summary>
/// A level's (or a pop-up's) touch controller. Every frame it reads the mouse or the touches,
/// hit-tests presses and releases against the watched objects, drags the movable ones with the
/// finger and recognises swipes. Its callbacks name no object: receivers read its lists.
/// </summary>
public class TouchableObjectController : Component
{
    // Each further dragged object lies this much nearer the viewer than the one before.
    private const float DragZStep = -0.01f;

    public actionOnTouchAction? OnTouchDown;
    public actionOnTouchAction? OnTouchUp;
    public actionOnTouchAction? OnTouchUpOutside;
    public actionOnTouchAction? OnTouchDownOutside;
    public actionOnTouchAction? OnMoveObject;
    public actionOnTouchAction? OnMoveObjectStay;
    public actionOnMoveObjectPosition? OnMoveObjectToPosition;
    public actionOnTouchActionSwipe? OnMoveObjectSwipe;

    public touchType useTouchBy = touchType.touchTestBy_none;
    public TOUCH_OBJECT_RETURN touchObjectReturn = TOUCH_OBJECT_RETURN.all;
    public bool isUseMultyTouch;
    public bool isSetAboveTouchWhenMoving;
    public float defZorder = -10f;

    public List<WatchTouchableObjects> list_objects = new();
    public List<WatchTouchableObjects> list_touched_objects = new();
    public List<WatchTouchableObjects> list_untouched_objects = new();
    public List<WatchTouchableObjects> list_untouched_outside_objects = new();
    public List<WatchTouchableObjects> list_moving_objects = new();
    public List<GameObject> list_UnprocessedObjects = new();

    public bool isWait;
    public bool limitTouchZone = true;
    public float minSwipeLength = 100f;
    public float maxSwipeTime = 0.5f;
    public float firstPressTime = -1f;
    public Vector2 firstPressPos;

    /// <summary>The bottom strip's height as a share of the view's height (the advert banner's backing).</summary>
    public float bannerBackHeightRatio = 0.1f;

    public Vector2 topLeft;
    public Vector2 topRight;
    public Vector2 bottomLeft;
    public Vector2 bottomRight;
    public Vector2 bottomLeftWithBannerBack;
    public Vector2 bottomRightWithBannerBack;

    private const int NoFinger = -1;

    private readonly TouchHitTest hitTest = new();
    private int followedFingerId = NoFinger;
    private float bottomStripHeight;

    public List<WatchTouchableObjects> List_objects { get => list_objects; set => list_objects = value; }
    public List<WatchTouchableObjects> List_touched_objects => list_touched_objects;
    public List<WatchTouchableObjects> List_moving_objects => list_moving_objects;
    public List<WatchTouchableObjects> List_untouched_objects => list_untouched_objects;
    public List<WatchTouchableObjects> List_untouched_outside_objects => list_untouched_outside_objects;
    public List<GameObject> List_UnprocessedObjects => list_UnprocessedObjects;
    public bool IsWait { get => isWait; set => isWait = value; }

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

    public void AddWatchObject(GameObject obj, Component? component, touchType touchType, bool isMove, Rigidbody2D? rigidBody2D) =>
        AddWatchObject(new WatchTouchableObjects(obj, touchType, component, isMove, defZorder, rigidBody2D));

    /// <summary>Watches the record's object, replacing (in its place) a record already watching it.</summary>
    public void AddWatchObject(WatchTouchableObjects record)
    {
        var index = IndexOfWatched(record.SelfObj);
        if (index >= 0)
        {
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

    public void ChangeDefaultZOrder(GameObject obj, float zOrder)
    {
        if (GetWatchObject(obj) is { } record)
        {
            record.ZOrder = zOrder;
        }
    }

    public void AddUnprocessedObject(GameObject obj)
    {
        if (!list_UnprocessedObjects.Contains(obj))
        {
            list_UnprocessedObjects.Add(obj);
        }
    }

    public void RemoveUnprocessedObject(GameObject obj) => list_UnprocessedObjects.Remove(obj);

    public void ClearUnprocessedObjects() => list_UnprocessedObjects.Clear();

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
            if (list_moving_objects[i].SelfObj == record.SelfObj)
            {
                list_moving_objects[i].TouchFingerId = record.TouchFingerId;
                return;
            }
        }
        list_moving_objects.Add(record);
        var transform = record.SelfObj.Transform;
        var position = transform.Position;
        record.PointPrevPosition = position;
        transform.Position = new Vector3(position.X, position.Y, record.ZOrder + list_moving_objects.Count * DragZStep);
    }

    /// <summary>The mouse on the desktop, else the first touch (0, 0, 0 when there is none); screen pixels.</summary>
    public Vector3 GetTouchPos()
    {
        var input = World.Input;
        if (input.MouseIsPointer)
        {
            return new Vector3(input.MousePosition, 0f);
        }
        return input.TouchCount > 0 ? new Vector3(input.GetTouch(0).Position, 0f) : Vector3.Zero;
    }

    /// <summary>Whether the box contains the point, taken at the box's own depth.</summary>
    public static bool MeshContains(Bounds bounds, Vector3 point) =>
        bounds.Contains(new Vector3(point.X, point.Y, bounds.Center.Z));

    /// <summary>Whether a world point lies in the bottom strip where presses raise no event.</summary>
    public bool IsInBottomStrip(Vector3 world) => world.Y <= bottomLeft.Y + bottomStripHeight;

    protected override void Start() => CalculateTouchZone();

    /// <summary>Works out the view's corners and the bottom strip from the camera and the screen.</summary>
    public void CalculateTouchZone()
    {
        var camera = World.MainCamera;
        var height = 2f * (camera?.OrthographicSize ?? 1f);
        var screen = World.Screen;
        var width = screen.Height > 0 ? height * screen.Width / screen.Height : height;
        var p = Transform.Position;
        topLeft = new Vector2(p.X - width / 2f, p.Y + height / 2f);
        topRight = new Vector2(p.X + width / 2f, p.Y + height / 2f);
        bottomLeft = new Vector2(p.X - width / 2f, p.Y - height / 2f);
        bottomRight = new Vector2(p.X + width / 2f, p.Y - height / 2f);
        bottomStripHeight = height * bannerBackHeightRatio;
        bottomLeftWithBannerBack = bottomLeft + new Vector2(0f, bottomStripHeight);
        bottomRightWithBannerBack = bottomRight + new Vector2(0f, bottomStripHeight);
    }

    protected override void Update()
    {
        if (World.MainCamera is null)
        {
            return;
        }
        var input = World.Input;
        if (isWait)
        {
            LetGoOfLiftedFingers(input);
            followedFingerId = NoFinger;
            return;
        }
        if (input.MouseIsPointer)
        {
            ReadPointer(input.MousePosition, 0, input.MouseButtonDown, input.MouseButtonUp);
            return;
        }
        var followedSeen = false;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (!ShouldRead(touch))
            {
                continue;
            }
            ReadTouch(touch);
            if (touch.FingerId == followedFingerId)
            {
                followedSeen = !IsLift(touch.Phase);
            }
        }
        if (!followedSeen)
        {
            // Lifted, or gone without a word: the next finger down leads.
            followedFingerId = NoFinger;
        }
    }

    // One finger at a time: the one that went down while no other was followed leads until it
    // lifts (the order of the touches says nothing about which came first). Any other finger that
    // lifts must still let go of what it holds, or that stays held for ever.
    private bool ShouldRead(Touch touch)
    {
        if (isUseMultyTouch || touch.FingerId == followedFingerId)
        {
            return true;
        }
        if (followedFingerId == NoFinger && touch.Phase == TouchPhase.Began)
        {
            followedFingerId = touch.FingerId;
            return true;
        }
        return IsLift(touch.Phase) && HoldsAnything(touch.FingerId);
    }

    private static bool IsLift(TouchPhase phase) => phase is TouchPhase.Ended or TouchPhase.Canceled;

    // While waiting nothing is pressed, moved or clicked, but a finger that lifts still lets go of
    // what it held (a pop-up may have dropped in over a button under the finger): released
    // outside, so nothing is clicked behind the pop-up, and nothing stays pressed once it is gone.
    private void LetGoOfLiftedFingers(InputState input)
    {
        if (input.MouseIsPointer)
        {
            if (input.MouseButtonUp && HoldsAnything(0))
            {
                ReleaseOutside(0);
            }
            return;
        }
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (IsLift(touch.Phase) && HoldsAnything(touch.FingerId))
            {
                ReleaseOutside(touch.FingerId);
            }
        }
    }

    private void ReleaseOutside(int fingerId)
    {
        list_untouched_objects = new List<WatchTouchableObjects>();
        list_untouched_outside_objects = new List<WatchTouchableObjects>();
        MoveFingerRecords(list_moving_objects, fingerId);
        MoveFingerRecords(list_touched_objects, fingerId);
        OnTouchUpOutside?.Invoke();
    }

    private void MoveFingerRecords(List<WatchTouchableObjects> from, int fingerId)
    {
        for (var i = from.Count - 1; i >= 0; i--)
        {
            var record = from[i];
            if (record.TouchFingerId != fingerId)
            {
                continue;
            }
            if (!list_untouched_outside_objects.Contains(record))
            {
                list_untouched_outside_objects.Add(record);
            }
            from.RemoveAt(i);
        }
    }

    private void ReadTouch(Touch touch)
    {
        if (touch.Phase == TouchPhase.Canceled)
        {
            // No event, but the finger is gone: let go of what it held.
            HitTestPass(touch.Position, touch.FingerId, press: false);
            return;
        }
        ReadPointer(touch.Position, touch.FingerId, touch.Phase == TouchPhase.Began, touch.Phase == TouchPhase.Ended);
    }

    private bool HoldsAnything(int fingerId)
    {
        for (var i = 0; i < list_touched_objects.Count; i++)
        {
            if (list_touched_objects[i].TouchFingerId == fingerId)
            {
                return true;
            }
        }
        for (var i = 0; i < list_moving_objects.Count; i++)
        {
            if (list_moving_objects[i].TouchFingerId == fingerId)
            {
                return true;
            }
        }
        return false;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            return;
        }
        // Losing the window ends a drag as if the leading finger (or the mouse) had been lifted;
        // that finger, still down when the window comes back, leads no more.
        var input = World.Input;
        var finger = input.MouseIsPointer ? 0 : followedFingerId;
        var released = HitTestPass(PointerPosition(input, finger), finger, press: false);
        followedFingerId = NoFinger;
        (released ? OnTouchUp : OnTouchUpOutside)?.Invoke();
    }

    private Vector2 PointerPosition(InputState input, int fingerId)
    {
        if (!input.MouseIsPointer)
        {
            for (var i = 0; i < input.TouchCount; i++)
            {
                if (input.GetTouch(i).FingerId == fingerId)
                {
                    return input.GetTouch(i).Position;
                }
            }
        }
        var position = GetTouchPos();
        return new Vector2(position.X, position.Y);
    }

    private void ReadPointer(Vector2 screen, int fingerId, bool began, bool ended)
    {
        var world = ToWorld(screen);
        MoveDraggedObjects(world, fingerId);
        if (began)
        {
            if (HitTestPass(screen, fingerId, press: true))
            {
                Raise(OnTouchDown, world);
            }
            else
            {
                firstPressTime = World.Clock.Time;
                Raise(OnTouchDownOutside, world);
            }
        }
        if (ended)
        {
            var released = HitTestPass(screen, fingerId, press: false);
            // A finger that pressed above the strip and slid into it must still let go there, or
            // what it pressed would stay pressed (a button swollen, a piece never dropped).
            var endsPressAbove = PressedAboveStrip(list_untouched_objects) || PressedAboveStrip(list_untouched_outside_objects);
            if (released)
            {
                Raise(OnTouchUp, world, endsPressAbove);
            }
            else
            {
                CheckSwipe();
                Raise(OnTouchUpOutside, world, endsPressAbove);
            }
        }
    }

    private void Raise(actionOnTouchAction? callback, Vector3 world, bool evenInStrip = false)
    {
        if (callback is not null && (evenInStrip || !(limitTouchZone && IsInBottomStrip(world))))
        {
            callback();
        }
    }

    private bool PressedAboveStrip(List<WatchTouchableObjects> released)
    {
        for (var i = 0; i < released.Count; i++)
        {
            if (!IsInBottomStrip(released[i].PointTouchDown))
            {
                return true;
            }
        }
        return false;
    }

    private Vector3 ToWorld(Vector2 screen) =>
        World.MainCamera?.ScreenToWorldPoint(new Vector3(screen, Transform.Position.Z)) ?? new Vector3(screen, 0f);

    /// <summary>Hit-tests a press or a release against the watch list and updates the lists; true when it concerned an object.</summary>
    private bool HitTestPass(Vector2 screen, int fingerId, bool press)
    {
        list_untouched_objects = new List<WatchTouchableObjects>();
        list_untouched_outside_objects = new List<WatchTouchableObjects>();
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
        var y = limitTouchZone && stripTop >= world.Y - halfHeight ? stripTop + halfHeight : position.Y - step.Y;
        var next = new Vector3(position.X - step.X, y, position.Z);
        if (OnMoveObjectToPosition is not null)
        {
            next = OnMoveObjectToPosition(next, record);
        }
        var deltaTime = World.Clock.DeltaTime;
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

    private void CheckSwipe()
    {
        if (World.Clock.Time - firstPressTime > maxSwipeTime)
        {
            return;
        }
        var position = GetTouchPos();
        var v = new Vector2(position.X, position.Y) - firstPressPos;
        if (v.Length() < minSwipeLength)
        {
            return;
        }
        OnMoveObjectSwipe?.Invoke(SwipeDirectionOf(v));
    }

    /// <summary>The direction of a swipe vector; a diagonal one is <see cref="SWIPE_DIRECTION.None"/>.</summary>
    public static SWIPE_DIRECTION SwipeDirectionOf(Vector2 v)
    {
        var n = v.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(v);
        if (n.X > -0.5f && n.X < 0.5f && n.Y > 0f)
        {
            return SWIPE_DIRECTION.Up;
        }
        if (n.X > -0.5f && n.X < 0.5f && n.Y < 0f)
        {
            return SWIPE_DIRECTION.Down;
        }
        if (n.Y > -0.5f && n.Y < 0.5f && n.X < 0f)
        {
            return SWIPE_DIRECTION.Left;
        }
        if (n.Y > -0.5f && n.Y < 0.5f && n.X > 0f)
        {
            return SWIPE_DIRECTION.Right;
        }
        return SWIPE_DIRECTION.None;
    }

    private int IndexOfWatched(GameObject obj)
    {
        for (var i = 0; i < list_objects.Count; i++)
        {
            if (list_objects[i].SelfObj == obj)
            {
                return i;
            }
        }
        return -1;
    }
}
