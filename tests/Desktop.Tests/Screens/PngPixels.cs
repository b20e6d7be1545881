/*
 * Decodes a saved PNG into plain RGB bytes and measures how varied a picture is or how far two
 * differ. Read walks the file's chunks, takes size and format from the header, gathers the
 * compressed data, inflates it and has Unfilter undo the per-row prediction. The two measures then
 * work on the RGB bytes alone, so alpha plays no part.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace ParcelRelay.Desktop.Tests.Screens;

/// <summary>
/// The pixels of a screenshot: just enough of PNG (8-bit RGB or RGBA, not interlaced) to read what
/// the game saves, so the tests can tell a drawn screen from an empty one.
/// </summary>
internal sealed class PngPixels
{
    private PngPixels(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        Rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Three bytes a pixel, rows from the top.</summary>
    public byte[] Rgb { get; }

    public static PngPixels Read(string path)
    {
        var file = File.ReadAllBytes(path);
        int width = 0, height = 0, colourType = 0;
        using var packed = new MemoryStream();
        // Starts after the 8-byte signature. Each chunk is a 4-byte length, a 4-byte type, the
        // data and a 4-byte checksum, which is not verified.
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Header bytes 8, 9 and 12 are bit depth, colour type (2 is RGB, 6 is RGBA) and
                // interlacing.
                if (data[8] != 8 || data[12] != 0 || (data[9] != 2 && data[9] != 6))
                {
                    throw new InvalidDataException($"{path}: only 8-bit RGB or RGBA, not interlaced, is read here");
                }
                colourType = data[9];
            }
            else if (type == "IDAT")
            {
                // Image data may be split over several chunks that form one zlib stream, so they
                // are joined before inflating.
                packed.Write(data);
            }
            // Twelve covers length, type and checksum: the 13-byte header chunk at 8 leads to the
            // next at 33.
            at += 12 + length;
        }
        packed.Position = 0;
        using var inflate = new ZLibStream(packed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngPixels(width, height, Unfilter(raw.ToArray(), width, height, colourType == 6 ? 4 : 3));
    }

    /// <summary>How many different colours the picture holds, counting up to <paramref name="enough"/>.</summary>
    public int DistinctColours(int enough = 1000)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i + 2 < Rgb.Length && seen.Count < enough; i += 3)
        {
            // Packs the three channels into one integer, so equal colours give equal keys.
            seen.Add(Rgb[i] << 16 | Rgb[i + 1] << 8 | Rgb[i + 2]);
        }
        return seen.Count;
    }

    /// <summary>The share of pixels that differ clearly (by more than a rendering wobble) from the other picture's.</summary>
    public double ShareDifferentFrom(PngPixels other)
    {
        // Pictures of different sizes cannot be matched pixel by pixel and count as wholly
        // different.
        if (other.Width != Width || other.Height != Height)
        {
            return 1d;
        }
        const int Clearly = 40;
        var differing = 0;
        for (var i = 0; i < Rgb.Length; i += 3)
        {
            // The channel differences are summed: 20 + 15 + 5 = 40 is still taken as equal, 41 is
            // not.
            var d = Math.Abs(Rgb[i] - other.Rgb[i]) + Math.Abs(Rgb[i + 1] - other.Rgb[i + 1]) + Math.Abs(Rgb[i + 2] - other.Rgb[i + 2]);
            if (d > Clearly)
            {
                differing++;
            }
        }
        return differing / (double)(Width * Height);
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bytesPerPixel)
    {
        var stride = width * bytesPerPixel;
        var current = new byte[stride];
        // Starts as zeros, which is what the format prescribes as the row above the first.
        var previous = new byte[stride];
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            // Each row is led by one filter byte: at width 2 in RGB the stride is 6 and rows begin
            // at 0, 7 and 14.
            var row = y * (stride + 1);
            var filter = raw[row];
            for (var x = 0; x < stride; x++)
            {
                // The byte one pixel to the left, already decoded; b is the byte above and c the
                // one above left. Left of the row's start they count as 0.
                var a = x >= bytesPerPixel ? current[x - bytesPerPixel] : 0;
                var b = previous[x];
                var c = x >= bytesPerPixel ? previous[x - bytesPerPixel] : 0;
                var predictor = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The sum wraps modulo 256, as the filter requires: 250 + 10 gives 4.
                current[x] = (byte)(raw[row + 1 + x] + predictor);
            }
            for (var x = 0; x < width; x++)
            {
                // Copies three bytes of each pixel, dropping alpha when there is a fourth.
                Array.Copy(current, x * bytesPerPixel, rgb, (y * width + x) * 3, 3);
            }
            (previous, current) = (current, previous);
        }
        return rgb;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and 20 is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
