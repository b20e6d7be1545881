/*
 * Reads only the first 24 bytes of a PNG, checks that they are a PNG's start, and takes the size
 * from them.
 */
using System.Buffers.Binary;

namespace ParcelRelay.Game.Tests.Assets;

/// <summary>Reads a PNG's pixel size from its IHDR chunk, without decoding the image.</summary>
internal static class PngHeader
{
    private static readonly byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static (int Width, int Height) ReadSize(string path)
    {
        // Signature 8 bytes, chunk length 4, chunk type 4, width 4 and height 4; a shorter file
        // makes ReadExactly throw.
        var head = new byte[24];
        using (var stream = File.OpenRead(path))
        {
            stream.ReadExactly(head);
        }
        Assert.True(head.AsSpan(0, 8).SequenceEqual(signature), $"{path} is not a PNG");
        Assert.True(head.AsSpan(12, 4).SequenceEqual("IHDR"u8), $"{path} does not start with IHDR");
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16, 4)),
            BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20, 4)));
    }
}
