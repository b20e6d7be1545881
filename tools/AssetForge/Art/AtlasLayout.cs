using SkiaSharp;

namespace ParcelRelay.AssetForge.Art;

/// <summary>
/// The 1x packing of every sprite into pages. It is computed once; the @2x pages reuse it with every
/// number doubled, so both atlases describe the same layout.
/// </summary>
public sealed class AtlasLayout
{
    /// <summary>Empty pixels kept around each sprite (and filled by bleeding its edge).</summary>
    public const int Padding = 2;

    /// <summary>Largest page side at 1x; the @2x pages are twice as large.</summary>
    public const int MaxPageSize = 2048;

    private AtlasLayout(IReadOnlyList<PackedSprite> sprites, IReadOnlyList<SKSizeI> pageSizes)
    {
        Sprites = sprites;
        PageSizes = pageSizes;
    }

    /// <summary>Sprites in name order.</summary>
    public IReadOnlyList<PackedSprite> Sprites { get; }

    public IReadOnlyList<SKSizeI> PageSizes { get; }

    public static AtlasLayout Pack(IReadOnlyList<(ISpriteSource Source, SKRectI Trim)> items)
    {
        // Big boxes first pack tighter; the name breaks ties so the result never depends on input order.
        var order = items
            .OrderByDescending(item => Math.Max(item.Trim.Width, item.Trim.Height))
            .ThenByDescending(item => item.Trim.Width * item.Trim.Height)
            .ThenBy(item => item.Source.Name, StringComparer.Ordinal)
            .ToList();
        var bins = new List<MaxRectsBin>();
        var placed = new List<PackedSprite>();
        foreach (var (source, trim) in order)
        {
            var boxW = trim.Width + 2 * Padding;
            var boxH = trim.Height + 2 * Padding;
            if (boxW > MaxPageSize || boxH > MaxPageSize)
            {
                throw new InvalidOperationException(
                    $"{source.Name}: {trim.Width}x{trim.Height} does not fit a {MaxPageSize} page");
            }
            var page = PlaceOnSomePage(bins, boxW, boxH, out var at);
            placed.Add(new PackedSprite(source, trim, page, new SKPointI(at.X + Padding, at.Y + Padding)));
        }
        var sizes = bins.Select(bin => new SKSizeI(bin.UsedWidth, bin.UsedHeight)).ToList();
        placed.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return new AtlasLayout(placed, sizes);
    }

    private static int PlaceOnSomePage(List<MaxRectsBin> bins, int width, int height, out SKPointI at)
    {
        for (var i = 0; i < bins.Count; i++)
        {
            if (bins[i].TryPlace(width, height, out at))
            {
                return i;
            }
        }
        var bin = new MaxRectsBin(MaxPageSize);
        bins.Add(bin);
        bin.TryPlace(width, height, out at);
        return bins.Count - 1;
    }
}
