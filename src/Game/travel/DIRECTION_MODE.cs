namespace ParcelRelay.Game.Travel;

/// <summary>The way a layer's items travel: along x (right to left) or along y (top to bottom).</summary>
public enum DIRECTION_MODE
{
    horizontal,
    vertical,
}
