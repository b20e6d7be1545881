using NVorbis;

namespace ParcelRelay.Engine.Audio;

/// <summary>Decodes a whole OGG Vorbis file into 16-bit PCM.</summary>
internal static class OggDecoder
{
    private const int ChunkFrames = 4096;

    /// <summary>The decoded clip; throws on data that is not a readable Vorbis stream.</summary>
    public static AudioClip Decode(string name, byte[] data)
    {
        using var reader = new VorbisReader(new MemoryStream(data, writable: false), closeOnDispose: true);
        var channels = reader.Channels;
        if (channels <= 0 || reader.SampleRate <= 0)
        {
            throw new InvalidDataException("no audio stream");
        }
        // The stream states its length, so the samples go straight into an array of that size
        // (a long piece of music would otherwise be copied twice while it grows).
        var expected = reader.TotalSamples > 0 && reader.TotalSamples < int.MaxValue / channels ? (int)reader.TotalSamples * channels : 0;
        var pcm = new short[Math.Max(expected, ChunkFrames * channels)];
        var count = 0;
        var buffer = new float[ChunkFrames * channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            if (count + read > pcm.Length)
            {
                Array.Resize(ref pcm, Math.Max(pcm.Length * 2, count + read));
            }
            for (var i = 0; i < read; i++)
            {
                pcm[count + i] = ToPcm16(buffer[i]);
            }
            count += read;
        }
        // A truncated stream can end mid-frame; keep whole frames only.
        var whole = count - count % channels;
        if (whole != pcm.Length)
        {
            Array.Resize(ref pcm, whole);
        }
        return new AudioClip(name, reader.SampleRate, channels, pcm);
    }

    private static short ToPcm16(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
