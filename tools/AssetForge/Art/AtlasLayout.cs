using SkiaSharp;

namespace ParcelRelay.AssetForge.Art;

/// <summary>
/// The 1x packing of every sprite into pages, each art group on pages of its own so that a level
/// keeps only its groups in memory. It is computed once; the @2x pages reuse it with every number
/// doubled, so both atlases describe the same layout.
/// </summary>
public sealed class AtlasLayout
{
    /// <summary>Empty pixels kept around each sprite (and filled by bleeding its edge).</summary>
    public const int Padding = 2;

    /// <summary>Largest page side at 1x; the @2x pages are twice as large.</summary>
    public const int MaxPageSize = 2048;

    private AtlasLayout(IReadOnlyList<PackedSprite> sprites, IReadOnlyList<PackedPage> pages)
    {
        Sprites = sprites;
        Pages = pages;
    }

    /// <summary>Sprites in name order.</summary>
    public IReadOnlyList<PackedSprite> Sprites { get; }

    /// <summary>Pages by group (ordinal), then number.</summary>
    public IReadOnlyList<PackedPage> Pages { get; }

    public static AtlasLayout Pack(IReadOnlyList<SpriteToPack> items)
    {
        var placed = new List<PackedSprite>();
        var pages = new List<PackedPage>();
        var groups = items.GroupBy(item => item.Source.Group, StringComparer.Ordinal)
            .OrderBy(group => group.Key, StringComparer.Ordinal);
        foreach (var group in groups)
        {
            GroupPacker.Pack(group.Key, Largest(group), pages, placed);
        }
        placed.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return new AtlasLayout(placed, pages);
    }

    /// <summary>Big boxes first pack tighter; the name breaks ties so the result never depends on input order.</summary>
    private static List<SpriteToPack> Largest(IEnumerable<SpriteToPack> items)
    {
        var order = items
            .OrderByDescending(item => Math.Max(item.Trim.Width, item.Trim.Height))
            .ThenByDescending(item => item.Trim.Width * item.Trim.Height)
            .ThenBy(item => item.Source.Name, StringComparer.Ordinal)
            .ToList();
        foreach (var item in order)
        {
            if (item.Trim.Width + 2 * Padding > MaxPageSize || item.Trim.Height + 2 * Padding > MaxPageSize)
            {
                throw new InvalidOperationException(
                    $"{item.Source.Name}: {item.Trim.Width}x{item.Trim.Height} does not fit a {MaxPageSize} page");
            }
        }
        return order;
    }
}
