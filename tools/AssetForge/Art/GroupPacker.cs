using SkiaSharp;

namespace ParcelRelay.AssetForge.Art;

/// <summary>
/// Packs one art group: full-size pages while the pictures do not fit one, then the rest onto the
/// smallest page that holds them all, so the last page of a group is not mostly empty.
/// </summary>
internal static class GroupPacker
{
    /// <summary>Side lengths tried for the last page are whole multiples of this.</summary>
    private const int SideStep = 32;

    public static void Pack(string group, List<SpriteToPack> largestFirst, List<PackedPage> pages, List<PackedSprite> placed)
    {
        var left = largestFirst;
        var number = 1;
        while (left.Count > 0)
        {
            var (width, height) = SmallestPageFor(left) ?? (AtlasLayout.MaxPageSize, AtlasLayout.MaxPageSize);
            var bin = new MaxRectsBin(width, height);
            var rest = new List<SpriteToPack>();
            foreach (var item in left)
            {
                if (bin.TryPlace(BoxWidth(item), BoxHeight(item), out var at))
                {
                    placed.Add(new PackedSprite(item.Source, item.Trim, pages.Count,
                        new SKPointI(at.X + AtlasLayout.Padding, at.Y + AtlasLayout.Padding), item.Opaque));
                }
                else
                {
                    rest.Add(item);
                }
            }
            pages.Add(new PackedPage(group, number++, new SKSizeI(bin.UsedWidth, bin.UsedHeight)));
            left = rest;
        }
    }

    /// <summary>
    /// The page of least area on which every item fits, or null when not even the largest holds
    /// them. For each width the least height is found by halving (a taller page holds at least as
    /// much, near enough for a packer that fills from the top).
    /// </summary>
    private static (int Width, int Height)? SmallestPageFor(List<SpriteToPack> items)
    {
        const int max = AtlasLayout.MaxPageSize;
        if (!FitsAll(items, max, max))
        {
            return null;
        }
        var widest = 0;
        var tallest = 0;
        foreach (var item in items)
        {
            widest = Math.Max(widest, BoxWidth(item));
            tallest = Math.Max(tallest, BoxHeight(item));
        }
        (int Width, int Height) best = (max, max);
        for (var width = RoundUp(widest); width <= max; width += SideStep)
        {
            if (!FitsAll(items, width, max))
            {
                continue;
            }
            var low = RoundUp(tallest) / SideStep;
            var high = max / SideStep;
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (FitsAll(items, width, middle * SideStep))
                {
                    high = middle;
                }
                else
                {
                    low = middle + 1;
                }
            }
            var height = high * SideStep;
            if ((long)width * height < (long)best.Width * best.Height)
            {
                best = (width, height);
            }
        }
        return best;
    }

    private static bool FitsAll(List<SpriteToPack> items, int width, int height)
    {
        var bin = new MaxRectsBin(width, height);
        foreach (var item in items)
        {
            if (!bin.TryPlace(BoxWidth(item), BoxHeight(item), out _))
            {
                return false;
            }
        }
        return true;
    }

    private static int RoundUp(int side) => Math.Min(AtlasLayout.MaxPageSize, (side + SideStep - 1) / SideStep * SideStep);

    private static int BoxWidth(SpriteToPack item) => item.Trim.Width + 2 * AtlasLayout.Padding;

    private static int BoxHeight(SpriteToPack item) => item.Trim.Height + 2 * AtlasLayout.Padding;
}
