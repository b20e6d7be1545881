using ParcelRelay.Engine.Audio;

namespace ParcelRelay.Game.Audio;

/// <summary>
/// One sound the audio controller has accepted: waiting, queued, playing or fading. The controller
/// reuses entries: an entry that has ended keeps what it last held until it is given to a later
/// sound, which gives it a new <see cref="Serial"/>.
/// </summary>
public sealed class PlaySoundClass
{

    /// <summary>What kind of sound an entry is.</summary>
    public enum AUDIO_TYPE
    {
        none = 0,
        voice = 1,
        music = 2,
        sound = 3,
    }

    /// <summary>What a per-sound listener is told.</summary>
    public enum AUDIO_EVENT
    {
        /// <summary>The sound starts now.</summary>
        play_start = 0,

        /// <summary>The sound is over, or will never play.</summary>
        play_complete = 1,

        /// <summary>The delayed start has been scheduled; the delay is now running.</summary>
        play_start_defore_delay = 2,
    }

    /// <summary>Per-sound listener; receives the entry and the event.</summary>
    public actionSoundClass? OnAudioSoundClass;

    /// <summary>The full resource path of the clip; also the name of this entry's volume fades.</summary>
    public string audioPath = "";

    /// <summary>The source lent to this sound alone; null once the controller has taken it back.</summary>
    public AudioSource? audioSource;

    /// <summary>Queued: waits until the sounds of its kind ahead of it are over.</summary>
    public bool isAddToStack;

    public AUDIO_TYPE selfAudioType;

    /// <summary>Seconds between the start request and the actual start.</summary>
    public float delay;

    /// <summary>The volume the sound was started with; fade-ins return to it.</summary>
    public float volume;

    public bool isLoop;

    public VOICE_TYPE selfVoiceType;

    public SOUND_TYPE selfSoundType;

    public MUSIC_TYPE selfMusicType;

    /// <summary>Real-time clock reading when the clip began; -1 before that, and always for loops.</summary>
    public float timePlayBegin = -1f;

    /// <summary>A loop the game itself faded to silence: it stays quiet until the game brings it back.</summary>
    internal bool isSilenced;

    /// <summary>A loop an open pop-up quietened; it comes back when the pop-up closes.</summary>
    internal bool isPausedByPopUp;

    /// <summary>A number no other sound its controller accepted has had; tells a reused entry's sounds apart.</summary>
    public int Serial { get; private set; }

    /// <summary>Whether the entry still has a living source.</summary>
    internal bool HasSource => audioSource is { IsAlive: true };

    /// <summary>The clip's length in seconds, 0 when the source has none.</summary>
    internal float ClipLength => audioSource?.Clip?.Length ?? 0f;

    /// <summary>Makes the entry a new sound's: every field as a new entry has it, and the given new serial.</summary>
    internal void Reset(int serial)
    {
        OnAudioSoundClass = null;
        audioPath = "";
        audioSource = null;
        isAddToStack = false;
        selfAudioType = AUDIO_TYPE.none;
        delay = 0f;
        volume = 0f;
        isLoop = false;
        selfVoiceType = VOICE_TYPE.NONE;
        selfSoundType = SOUND_TYPE.NONE;
        selfMusicType = MUSIC_TYPE.NONE;
        timePlayBegin = -1f;
        isSilenced = false;
        isPausedByPopUp = false;
        Serial = serial;
    }
}
