namespace ParcelRelay.Game.Input;

/// <summary>Which of several objects under one press count as touched.</summary>
public enum TOUCH_OBJECT_RETURN
{
    /// <summary>Every object under the finger.</summary>
    all = 0,

    /// <summary>Only the one nearest the viewer (smallest world z; the earlier watched on a tie).</summary>
    z_order_front = 1,

    /// <summary>Only the one whose centre is nearest the press.</summary>
    distance_min = 2,
}
