/*
 * Compares audio by shape instead of loudness, so a clip is recognised even when played at another
 * volume. `Resample` first brings the clip to mono at the recording's rate, since `Best` compares
 * the two arrays index by index.
 */
namespace ParcelRelay.Desktop.Tests.Audio;

/// <summary>Finds where a known clip sounds in a recording, by normalised cross-correlation.</summary>
internal static class ClipSearch
{
    /// <summary>The best match of <paramref name="clip"/> starting in [from, to): its start frame and its correlation (0..1).</summary>
    public static (int Frame, double Score) Best(float[] recording, float[] clip, int from, int to)
    {
        var clipEnergy = 0.0;
        foreach (var s in clip)
        {
            clipEnergy += s * s;
        }
        var best = (Frame: -1, Score: 0.0);
        // A silent or empty clip can't be matched, so the result is frame -1 with score 0, as when
        // nothing correlates positively.
        if (clipEnergy <= 0)
        {
            return best;
        }
        // Keeps `start + i` inside the recording for the whole clip.
        to = Math.Min(to, recording.Length - clip.Length);
        for (var start = Math.Max(0, from); start < to; start += 2)
        {
            double dot = 0, energy = 0;
            for (var i = 0; i < clip.Length; i += 2)
            {
                var r = recording[start + i];
                dot += r * clip[i];
                energy += r * r;
            }
            // `clipEnergy` sums every sample but the loop visits every second one, so half of it
            // approximates the energy compared.
            var score = energy > 0 ? dot / Math.Sqrt(energy * clipEnergy / 2) : 0;
            if (score > best.Score)
            {
                best = (start, score);
            }
        }
        return best;
    }

    /// <summary>The clip at another sample rate, by linear interpolation.</summary>
    public static float[] Resample(ReadOnlySpan<short> samples, int channels, int fromRate, int toRate)
    {
        var frames = samples.Length / channels;
        // Widened to long because 48,696 frames times 44,100 already exceeds an int.
        var length = (int)((long)frames * toRate / fromRate);
        var result = new float[length];
        for (var i = 0; i < length; i++)
        {
            var position = (double)i * fromRate / toRate;
            var a = (int)position;
            // The last frame has no successor and is blended with itself.
            var b = Math.Min(a + 1, frames - 1);
            var t = (float)(position - a);
            result[i] = (Frame(samples, channels, a) * (1 - t) + Frame(samples, channels, b) * t) / 32768f;
        }
        return result;
    }

    private static float Frame(ReadOnlySpan<short> samples, int channels, int frame)
    {
        var sum = 0f;
        for (var c = 0; c < channels; c++)
        {
            sum += samples[frame * channels + c];
        }
        return sum / channels;
    }
}
