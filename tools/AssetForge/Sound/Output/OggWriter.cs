using OggVorbisEncoder;
using ParcelRelay.AssetForge.Sound.Dsp;

namespace ParcelRelay.AssetForge.Sound.Output;

/// <summary>
/// Encodes a mono clip as Ogg Vorbis. The stream serial number is fixed and no tags vary, so the
/// same samples always give the same bytes.
/// </summary>
/// <remarks>
/// This encoder's mono setup is only sound at low quality settings (higher ones write codebooks
/// that decoders reject), and its stream starts one short block late: decoders drop the first
/// <see cref="LeadIn"/> samples. So every clip is preceded by that many samples (silence, or the
/// end of a loop so the codec sees no jump), and the decoded clip comes out sample-exact.
/// </remarks>
public static class OggWriter
{
    private const int StreamSerial = 0x50524C59;
    private const int BlockSize = 1024;
    private const int LeadIn = 1024;
    private const float Quality = 0.1f;

    public static byte[] Encode(Clip clip, bool loops)
    {
        var input = WithLeadIn(clip, loops);
        using var output = new MemoryStream();
        var info = VorbisInfo.InitVariableBitRate(1, Pcm.Rate, Quality);
        var stream = new OggStream(StreamSerial);
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        FlushPages(stream, output, force: true);

        var state = ProcessingState.Create(info);
        var block = new[] { new float[BlockSize] };
        for (var start = 0; start < input.Length; start += BlockSize)
        {
            var count = Math.Min(BlockSize, input.Length - start);
            input.AsSpan(start, count).CopyTo(block[0]);
            state.WriteData(block, count);
            Drain(state, stream, output);
        }
        state.WriteEndOfStream();
        Drain(state, stream, output);
        FlushPages(stream, output, force: true);
        return output.ToArray();
    }

    private static float[] WithLeadIn(Clip clip, bool loops)
    {
        var input = new float[LeadIn + clip.Length];
        clip.Span.CopyTo(input.AsSpan(LeadIn));
        for (var i = 0; loops && i < LeadIn; i++)
        {
            input[i] = clip[((clip.Length - LeadIn + i) % clip.Length + clip.Length) % clip.Length];
        }
        return input;
    }

    private static void Drain(ProcessingState state, OggStream stream, Stream output)
    {
        while (!stream.Finished && state.PacketOut(out var packet))
        {
            stream.PacketIn(packet);
            FlushPages(stream, output, force: false);
        }
    }

    private static void FlushPages(OggStream stream, Stream output, bool force)
    {
        while (stream.PageOut(out var page, force))
        {
            output.Write(page.Header, 0, page.Header.Length);
            output.Write(page.Body, 0, page.Body.Length);
        }
    }
}
