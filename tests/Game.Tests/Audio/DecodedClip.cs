using NVorbis;

namespace ParcelRelay.Game.Tests.Audio;

/// <summary>An OGG file decoded to mono samples, with the measures the asset tests look at.</summary>
internal sealed class DecodedClip
{
    private DecodedClip(float[] samples, int sampleRate)
    {
        Samples = samples;
        SampleRate = sampleRate;
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public double Seconds => Samples.Length / (double)SampleRate;

    public double Peak => Samples.Length == 0 ? 0 : Samples.Max(Math.Abs);

    /// <summary>The step a loop takes from its last sample back to its first.</summary>
    public double SeamJump => Math.Abs(Samples[0] - Samples[^1]);

    /// <summary>The 99th percentile of the steps between neighbouring samples.</summary>
    public double TypicalStep
    {
        get
        {
            var steps = new float[Samples.Length - 1];
            for (var i = 1; i < Samples.Length; i++)
            {
                steps[i - 1] = Math.Abs(Samples[i] - Samples[i - 1]);
            }
            Array.Sort(steps);
            return steps[(int)(steps.Length * 0.99)];
        }
    }

    public static DecodedClip Load(string file)
    {
        using var reader = new VorbisReader(file);
        var interleaved = new float[reader.TotalSamples * reader.Channels];
        var read = 0;
        int got;
        while (read < interleaved.Length && (got = reader.ReadSamples(interleaved, read, interleaved.Length - read)) > 0)
        {
            read += got;
        }
        var mono = new float[read / reader.Channels];
        for (var i = 0; i < mono.Length; i++)
        {
            mono[i] = interleaved[i * reader.Channels];
        }
        return new DecodedClip(mono, reader.SampleRate);
    }
}
