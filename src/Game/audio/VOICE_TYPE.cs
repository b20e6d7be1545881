namespace ParcelRelay.Game.Audio;

/// <summary>Voice lines. The game ships none yet; the identifiers keep the voice path ready for them.</summary>
public enum VOICE_TYPE
{
    NONE = 0,
    ALL = 999999,
}
