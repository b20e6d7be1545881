namespace ParcelRelay.Engine.Audio;

/// <summary>A voice of <see cref="SilentAudioOutput"/>: only a clock.</summary>
internal sealed class SilentAudioVoice : IAudioVoice
{
    private readonly float length;
    private readonly bool loop;
    private float elapsed;
    private bool stopped;

    public SilentAudioVoice(float length, bool loop)
    {
        this.length = length;
        this.loop = loop;
    }

    public float Volume { get; set; }

    public bool IsPlaying => !stopped && (loop || elapsed < length);

    public void Stop() => stopped = true;

    /// <summary>Moves the clock on; false once the voice has ended.</summary>
    public bool Advance(float seconds)
    {
        elapsed += seconds;
        return IsPlaying;
    }
}
