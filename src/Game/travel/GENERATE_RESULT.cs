namespace ParcelRelay.Game.Travel;

/// <summary>What one call to make a piece came to.</summary>
public enum GENERATE_RESULT
{
    made,
    /// <summary>Generation is off or the layer has no templates: nothing to retry.</summary>
    idle,
    /// <summary>A coin was not allowed (collected before a restart): another choice may be made at once.</summary>
    coinRefused,
    /// <summary>No template was chosen, or every attempt overlapped: try again on the next frame.</summary>
    nothingPlaced,
}
