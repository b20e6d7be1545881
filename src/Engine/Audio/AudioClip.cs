namespace ParcelRelay.Engine.Audio;

/// <summary>
/// A decoded sound: interleaved 16-bit PCM samples with their rate and channel count. Clips are
/// loaded once per path and shared by every source that plays them.
/// </summary>
public sealed class AudioClip
{
    private readonly short[] samples;

    public AudioClip(string name, int sampleRate, int channels, short[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("the samples do not fill whole frames", nameof(samples));
        }
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        this.samples = samples;
    }

    /// <summary>The resource path it was loaded from, or a name given in code.</summary>
    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Interleaved samples, one per channel per frame.</summary>
    public ReadOnlySpan<short> Samples => samples;

    /// <summary>Frames (samples per channel).</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Whatever the audio back end keeps for this clip (its sound buffer).</summary>
    public object? BackendHandle { get; set; }

    /// <summary>A silent mono clip of a given duration, for tests and placeholders.</summary>
    /// <summary>Another clip over the same samples (no copy), with a back-end handle of its own.</summary>
    internal AudioClip Share() => new(Name, SampleRate, Channels, samples);

    public static AudioClip Silence(string name, float seconds, int sampleRate = 22050) =>
        new(name, sampleRate, 1, new short[Math.Max(0, (int)MathF.Round(seconds * sampleRate))]);

    public override string ToString() => Name;
}
