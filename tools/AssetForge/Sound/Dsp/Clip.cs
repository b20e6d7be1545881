namespace ParcelRelay.AssetForge.Sound.Dsp;

/// <summary>
/// A mono buffer at <see cref="Pcm.Rate"/> that recipes layer sounds into. Mixing past the end
/// grows it, so a recipe never has to work out its total length first.
/// </summary>
public sealed class Clip
{
    private float[] samples;

    public Clip(int length) => samples = new float[Math.Max(length, 0)];

    public Clip(float[] samples) => this.samples = samples;

    public static Clip Silence(double seconds) => new(Pcm.Samples(seconds));

    public int Length => samples.Length;

    public double Seconds => Pcm.Seconds(samples.Length);

    public Span<float> Span => samples;

    public float this[int index]
    {
        get => samples[index];
        set => samples[index] = value;
    }

    /// <summary>Adds <paramref name="other"/> starting at <paramref name="atSeconds"/>.</summary>
    public Clip Mix(Clip other, double atSeconds = 0, double gain = 1)
    {
        var offset = Pcm.Samples(atSeconds);
        EnsureLength(offset + other.Length);
        for (var i = 0; i < other.Length; i++)
        {
            samples[offset + i] += (float)(other.samples[i] * gain);
        }
        return this;
    }

    public Clip Gain(double gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(samples[i] * gain);
        }
        return this;
    }

    public Clip Filter(FilterMode mode, double cutoffHz, double q = 0.707)
    {
        var filter = new StateVariableFilter(mode, q);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)filter.Next(samples[i], cutoffHz);
        }
        return this;
    }

    /// <summary>Linear fades at both ends, so a one-shot starts and stops at exactly zero.</summary>
    public Clip FadeEdges(double inSeconds, double outSeconds)
    {
        var fadeIn = Math.Min(Pcm.Samples(inSeconds), samples.Length);
        var fadeOut = Math.Min(Pcm.Samples(outSeconds), samples.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= i / (float)fadeIn;
        }
        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)fadeOut;
        }
        return this;
    }

    /// <summary>Cuts trailing near-silence, keeping a short margin so a decay is not cut off mid-way.</summary>
    public Clip TrimTail(double threshold = 1e-4, double marginSeconds = 0.02)
    {
        var peak = Peak();
        var last = samples.Length - 1;
        while (last > 0 && Math.Abs(samples[last]) <= threshold * peak)
        {
            last--;
        }
        var keep = Math.Min(samples.Length, last + 1 + Pcm.Samples(marginSeconds));
        Array.Resize(ref samples, keep);
        return this;
    }

    public Clip NormalizePeak(double peakDb)
    {
        var peak = Peak();
        return peak <= 0 ? this : Gain(Pcm.DbToGain(peakDb) / peak);
    }

    /// <summary>Lowers the clip, if needed, so its mean level is at most <paramref name="rmsDb"/>.</summary>
    public Clip LimitRms(double rmsDb)
    {
        var rms = Rms();
        var ceiling = Pcm.DbToGain(rmsDb);
        return rms > ceiling ? Gain(ceiling / rms) : this;
    }

    public double Rms()
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * (double)sample;
        }
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    public double Peak()
    {
        var peak = 0.0;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }
        return peak;
    }

    /// <summary>Keeps only the first <paramref name="length"/> samples (or pads with silence).</summary>
    public Clip Resize(int length)
    {
        Array.Resize(ref samples, length);
        return this;
    }

    private void EnsureLength(int length)
    {
        if (length > samples.Length)
        {
            Array.Resize(ref samples, length);
        }
    }
}
