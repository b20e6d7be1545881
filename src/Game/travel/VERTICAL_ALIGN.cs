namespace ParcelRelay.Game.Travel;

/// <summary>Where a vertical layer's items stand against the layer's line: to its left, right or on it.</summary>
public enum VERTICAL_ALIGN
{
    center,
    left,
    right,
}
