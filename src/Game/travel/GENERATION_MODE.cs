namespace ParcelRelay.Game.Travel;

/// <summary>
/// When a layer makes its next item: <c>distance</c> each time its newest item comes into view (a
/// closed chain), <c>time</c> after a random delay while the layer moves.
/// </summary>
public enum GENERATION_MODE
{
    distance,
    time,
}
