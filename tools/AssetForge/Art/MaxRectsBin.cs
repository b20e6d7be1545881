/*
 * Tracks the free space of one page while boxes are added one at a time. TryPlace picks a free
 * rectangle, puts the box in its top-left corner and calls SplitFree, which cuts the box out of
 * the free space and has PruneContained drop redundant rectangles. A placed box cannot be taken
 * back, so each trial of a page size needs a new bin, and the order of the boxes affects the
 * result.
 */
using SkiaSharp;

namespace ParcelRelay.AssetForge.Art;

/// <summary>
/// One page being filled by the maximal-rectangles method (best short side fit): it keeps every
/// maximal free rectangle and puts each new box where it leaves the least slack. Never rotates.
/// </summary>
public sealed class MaxRectsBin
{
    /// <summary>
    /// Free rectangles may overlap each other but never a placed box.
    /// </summary>
    private readonly List<SKRectI> free = new();

    public MaxRectsBin(int width, int height) => free.Add(new SKRectI(0, 0, width, height));

    /// <summary>Right and bottom edges of everything placed so far.</summary>
    public int UsedWidth { get; private set; }
    public int UsedHeight { get; private set; }

    /// <summary>Places a box of the given size, or returns false when it does not fit.</summary>
    public bool TryPlace(int width, int height, out SKPointI position)
    {
        // On failure the position stays at the default and the bin is unchanged.
        position = default;
        var bestShort = int.MaxValue;
        var bestLong = int.MaxValue;
        var found = false;
        foreach (var rect in free)
        {
            if (rect.Width < width || rect.Height < height)
            {
                continue;
            }
            var slackW = rect.Width - width;
            var slackH = rect.Height - height;
            var shortSide = Math.Min(slackW, slackH);
            var longSide = Math.Max(slackW, slackH);
            // The smaller leftover decides, then the larger. A 30x40 box in a 100x50 rectangle
            // leaves 70 and 10, so it scores 10, then 70. On a full tie the earlier rectangle
            // wins.
            if (shortSide < bestShort || (shortSide == bestShort && longSide < bestLong))
            {
                bestShort = shortSide;
                bestLong = longSide;
                position = new SKPointI(rect.Left, rect.Top);
                found = true;
            }
        }
        if (!found)
        {
            return false;
        }
        var placed = SKRectI.Create(position.X, position.Y, width, height);
        SplitFree(placed);
        UsedWidth = Math.Max(UsedWidth, placed.Right);
        UsedHeight = Math.Max(UsedHeight, placed.Bottom);
        return true;
    }

    private void SplitFree(SKRectI placed)
    {
        // Pieces are collected apart because they already avoid the box and need no second test.
        var pieces = new List<SKRectI>();
        for (var i = free.Count - 1; i >= 0; i--)
        {
            var rect = free[i];
            if (!rect.IntersectsWith(placed))
            {
                continue;
            }
            free.RemoveAt(i);
            // Each piece keeps the full length of its side, so pieces overlap. A 30x20 box in the
            // corner of a 100x100 page leaves 70x100 on the right and 100x80 below.
            if (placed.Left > rect.Left)
            {
                pieces.Add(new SKRectI(rect.Left, rect.Top, placed.Left, rect.Bottom));
            }
            if (placed.Right < rect.Right)
            {
                pieces.Add(new SKRectI(placed.Right, rect.Top, rect.Right, rect.Bottom));
            }
            if (placed.Top > rect.Top)
            {
                pieces.Add(new SKRectI(rect.Left, rect.Top, rect.Right, placed.Top));
            }
            if (placed.Bottom < rect.Bottom)
            {
                pieces.Add(new SKRectI(rect.Left, placed.Bottom, rect.Right, rect.Bottom));
            }
        }
        free.AddRange(pieces);
        PruneContained();
    }

    private void PruneContained()
    {
        for (var i = free.Count - 1; i >= 0; i--)
        {
            for (var j = 0; j < free.Count; j++)
            {
                if (i != j && Contains(free[j], free[i]))
                {
                    // Of two equal rectangles only one goes, since the other then has no match
                    // left. The break matters: index i no longer refers to the removed rectangle.
                    free.RemoveAt(i);
                    break;
                }
            }
        }
    }

    private static bool Contains(SKRectI outer, SKRectI inner) =>
        inner.Left >= outer.Left && inner.Top >= outer.Top && inner.Right <= outer.Right
        && inner.Bottom <= outer.Bottom;
}
