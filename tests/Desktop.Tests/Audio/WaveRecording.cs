using System.Buffers.Binary;

namespace ParcelRelay.Desktop.Tests.Audio;

/// <summary>
/// What OpenAL Soft's wave-file output wrote, mixed down to mono floats. The writer fills in the
/// chunk sizes only when it closes, so a recording cut short is read up to its last whole frame.
/// </summary>
internal sealed class WaveRecording
{
    private WaveRecording(int sampleRate, float[] mono, long dataStart, int bytesPerFrame)
    {
        SampleRate = sampleRate;
        Mono = mono;
        DataStart = dataStart;
        BytesPerFrame = bytesPerFrame;
    }

    public int SampleRate { get; }

    public float[] Mono { get; }

    public long DataStart { get; }

    public int BytesPerFrame { get; }

    /// <summary>The frame a file length corresponds to (the click's place, from the length at that moment).</summary>
    public int FrameAtFileLength(long length) => (int)Math.Max(0, (length - DataStart) / BytesPerFrame);

    public static WaveRecording Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var span = bytes.AsSpan();
        if (span.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a RIFF WAVE file");
        }
        int channels = 0, rate = 0, bits = 0;
        var isFloat = false;
        var at = 12;
        while (at + 8 <= span.Length)
        {
            var id = span.Slice(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(at + 4, 4));
            var body = at + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                var format = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 14, 2));
                // 0xFFFE (extensible) carries the real format in the first two bytes of its sub-format.
                var tag = format == 0xFFFE ? BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 24, 2)) : format;
                isFloat = tag == 3;
            }
            else if (id.SequenceEqual("data"u8))
            {
                var frameBytes = channels * bits / 8;
                var available = span.Length - body;
                var length = size > 0 && size <= available ? size : available;
                return new WaveRecording(rate, MixDown(span.Slice(body, length - length % frameBytes), channels, bits, isFloat), body, frameBytes);
            }
            at = body + Math.Max(0, size) + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }

    private static float[] MixDown(ReadOnlySpan<byte> data, int channels, int bits, bool isFloat)
    {
        var sampleBytes = bits / 8;
        var frames = data.Length / (channels * sampleBytes);
        var mono = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++)
            {
                var s = data.Slice((f * channels + c) * sampleBytes, sampleBytes);
                sum += isFloat ? BinaryPrimitives.ReadSingleLittleEndian(s)
                    : bits == 16 ? BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f
                    : (s[0] - 128) / 128f;
            }
            mono[f] = sum / channels;
        }
        return mono;
    }
}
