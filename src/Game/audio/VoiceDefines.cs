namespace ParcelRelay.Game.Audio;

/// <summary>
/// Voice lines under "Sounds/Voice/&lt;language&gt;/". The game ships none, so every lookup is empty
/// and the controller finds no clip; the volume is ready for when lines arrive.
/// </summary>
public static class VoiceDefines
{
    private const float VoiceVolume = 0.85f;

    public static string GetVoiceStrByType(VOICE_TYPE type) => string.Empty;

    /// <summary>One volume for every voice line.</summary>
    public static float GetVolume() => VoiceVolume;
}
