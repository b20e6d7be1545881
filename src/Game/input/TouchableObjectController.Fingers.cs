using System.Numerics;
using ParcelRelay.Engine.Input;

namespace ParcelRelay.Game.Input;

public partial class TouchableObjectController
{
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
        BeginReleaseLists();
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

    /// <summary>
    /// Lets go of everything every finger holds, as released outside: nothing is clicked, nothing
    /// stays pressed or dragged. For a level that stops listening while fingers may still be down
    /// (a pop-up closing over a held button, the window lost under a pop-up).
    /// </summary>
    public void LetGoOfHeld()
    {
        while (FirstHoldingFinger() is { } finger)
        {
            ReleaseOutside(finger);
        }
    }

    private int? FirstHoldingFinger()
    {
        if (list_touched_objects.Count > 0)
        {
            return list_touched_objects[0].TouchFingerId;
        }
        return list_moving_objects.Count > 0 ? list_moving_objects[0].TouchFingerId : null;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            return;
        }
        if (isWait)
        {
            // Under a pop-up or a fade nothing may be clicked, but what is held is let go.
            LetGoOfHeld();
            followedFingerId = NoFinger;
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
}
