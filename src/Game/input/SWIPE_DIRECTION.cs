namespace ParcelRelay.Game.Input;

/// <summary>The direction of a recognised swipe; <see cref="None"/> for a diagonal one.</summary>
public enum SWIPE_DIRECTION
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
}
