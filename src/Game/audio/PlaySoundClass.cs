using ParcelRelay.Engine.Audio;

namespace ParcelRelay.Game.Audio;

/// <summary>One sound the audio controller has accepted: waiting, queued, playing or fading.</summary>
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

    /// <summary>The source made for this sound alone; null once the controller has destroyed it.</summary>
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

    /// <summary>Whether the entry still has a living source.</summary>
    /// <summary>A loop the game itself faded to silence: it stays quiet until the game brings it back.</summary>
    internal bool isSilenced;

    /// <summary>A loop an open pop-up quietened; it comes back when the pop-up closes.</summary>
    internal bool isPausedByPopUp;

    internal bool HasSource => audioSource is { IsAlive: true };

    /// <summary>The clip's length in seconds, 0 when the source has none.</summary>
    internal float ClipLength => audioSource?.Clip?.Length ?? 0f;
}
