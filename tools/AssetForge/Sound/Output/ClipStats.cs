using NVorbis;
using ParcelRelay.AssetForge.Sound.Dsp;

namespace ParcelRelay.AssetForge.Sound.Output;

/// <summary>
/// What a written clip measures after decoding, since nobody can listen to the forge's output:
/// length, peak and RMS level, and for loops the jump between the last and the first sample.
/// </summary>
/// <param name="Seconds">Decoded length.</param>
/// <param name="PeakDb">Highest sample level, dBFS.</param>
/// <param name="RmsDb">Mean level, dBFS.</param>
/// <param name="SeamJump">|first - last| sample: the step a loop takes at its seam.</param>
/// <param name="TypicalStep">The 99th percentile of |sample - previous sample|: what a step inside the clip looks like.</param>
public readonly record struct ClipStats(double Seconds, double PeakDb, double RmsDb, double SeamJump, double TypicalStep)
{
    public static ClipStats Decode(byte[] ogg)
    {
        using var reader = new VorbisReader(new MemoryStream(ogg), closeOnDispose: true);
        var samples = new float[reader.TotalSamples * reader.Channels];
        var read = 0;
        int got;
        while (read < samples.Length && (got = reader.ReadSamples(samples, read, samples.Length - read)) > 0)
        {
            read += got;
        }
        return Measure(samples.AsSpan(0, read), reader.SampleRate);
    }

    public static ClipStats Measure(ReadOnlySpan<float> samples, int rate)
    {
        var peak = 0.0;
        var sumSquares = 0.0;
        var steps = new float[Math.Max(samples.Length - 1, 1)];
        for (var i = 0; i < samples.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(samples[i]));
            sumSquares += samples[i] * (double)samples[i];
            if (i > 0)
            {
                steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
            }
        }
        Array.Sort(steps);
        var rms = samples.Length == 0 ? 0 : Math.Sqrt(sumSquares / samples.Length);
        var seam = samples.Length == 0 ? 0 : Math.Abs(samples[0] - samples[^1]);
        return new ClipStats(samples.Length / (double)rate, Pcm.GainToDb(peak), Pcm.GainToDb(rms), seam,
            steps[(int)(steps.Length * 0.99)]);
    }

    public override string ToString() =>
        FormattableString.Invariant($"{Seconds,6:0.000} s  peak {PeakDb,6:0.0} dB  rms {RmsDb,6:0.0} dB");

    public string SeamText() =>
        FormattableString.Invariant($"seam {SeamJump:0.0000} (typical step {TypicalStep:0.0000})");
}
