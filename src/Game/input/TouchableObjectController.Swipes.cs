/*
 * Measures the movement from the stored first press to the present touch position and, if it was
 * quick and long enough, raises OnMoveObjectSwipe with its direction.
 */
using System.Numerics;

namespace ParcelRelay.Game.Input;

public partial class TouchableObjectController
{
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
        // A diagonal swipe raises the event too, carrying None, so receivers must handle that
        // value.
        OnMoveObjectSwipe?.Invoke(SwipeDirectionOf(v));
    }

    /// <summary>The direction of a swipe vector; a diagonal one is <see cref="SWIPE_DIRECTION.None"/>.</summary>
    public static SWIPE_DIRECTION SwipeDirectionOf(Vector2 v)
    {
        var n = v.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(v);
        // On a unit vector this accepts up to 30 degrees either side of vertical: (60, 80) becomes
        // (0.6, 0.8), fits neither axis and gives None.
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
}
