namespace ParcelRelay.Engine.Audio;

/// <summary>A voice of <see cref="SilentAudioOutput"/>: only a clock, restarted when the output reuses it.</summary>
internal sealed class SilentAudioVoice : IAudioVoice
{
    private float length;
    private bool loop;
    private float elapsed;
    private bool stopped;

    public float Volume { get; set; }

    public bool IsPlaying => !stopped && (loop || elapsed < length);

    /// <summary>Whether the holder has let go; a released voice that has ended may be played again.</summary>
    public bool IsReleased { get; private set; }

    public void Stop() => stopped = true;

    public void Release() => IsReleased = true;

    /// <summary>Starts the clock from the beginning for a new holder.</summary>
    public void Start(float clipLength, bool looping, float volume)
    {
        length = clipLength;
        loop = looping;
        Volume = volume;
        elapsed = 0f;
        stopped = false;
        IsReleased = false;
    }

    /// <summary>Moves the clock on while it plays.</summary>
    public void Advance(float seconds)
    {
        if (IsPlaying)
        {
            elapsed += seconds;
        }
    }
}
