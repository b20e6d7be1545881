namespace ParcelRelay.Engine.Desktop.Rendering;

/// <summary>
/// Decides how much of a frame comes from the screen-sized picture: the leading commands that have
/// stayed exactly the same for <see cref="BakeAfterDrawnFrames"/> drawn frames (a backdrop, the
/// map's sea and land, a static overlay) are drawn into the picture once, and each frame copies the
/// picture and draws only the rest. A command that changes now and then only joins after it has
/// stayed put a while, so a blinking sign never has the picture redrawn every other frame.
/// <para>
/// Without a backdrop the picture starts from the clear colour; copying it then costs more than
/// clearing, so it is used only once the still commands cover at least the view's area.
/// </para>
/// </summary>
internal sealed class StillCommands
{
    /// <summary>Drawn frames a command must stay the same before it goes into the picture.</summary>
    public const int BakeAfterDrawnFrames = 30;

    private int[] unchangedFor = new int[512];

    /// <summary>How many leading commands the picture holds now; 0 when it holds nothing usable.</summary>
    public int BakedCount { get; private set; }

    /// <summary>
    /// Call once per drawn frame. Returns how many leading commands to take from the picture (0:
    /// draw the frame from the pages) and whether the picture must first be drawn again with them.
    /// </summary>
    /// <param name="leastArea">
    /// The world area the still commands must cover for the picture to be worth copying: 0 when the
    /// first command is a backdrop hiding the whole view, null when no picture may be used.
    /// </param>
    public (int Count, bool Redraw) Next(FrameRecord frame, FrameRecord lastDrawn, float? leastArea)
    {
        var identical = IdenticalPrefix(frame, lastDrawn);
        CountUnchanged(frame.Count, identical);
        if (leastArea is not { } least)
        {
            BakedCount = 0;
            return (0, false);
        }
        if (BakedCount > identical)
        {
            // Something in the picture changed: it holds nothing usable any more.
            BakedCount = 0;
        }
        var still = StillPrefix(frame.Count);
        if (still > BakedCount && (least <= 0f || Area(frame, still) >= least))
        {
            BakedCount = still;
            return (still, true);
        }
        return (BakedCount, false);
    }

    /// <summary>The picture was lost or could not be made: start again from nothing.</summary>
    public void Forget()
    {
        BakedCount = 0;
        Array.Clear(unchangedFor);
    }

    /// <summary>The world area the first <paramref name="count"/> quads cover, overlaps counted twice.</summary>
    private static float Area(FrameRecord frame, int count)
    {
        var area = 0f;
        for (var i = 0; i < count; i++)
        {
            var m = frame[i].Transform;
            area += MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21);
        }
        return area;
    }

    private static int IdenticalPrefix(FrameRecord frame, FrameRecord lastDrawn)
    {
        if (frame.View != lastDrawn.View)
        {
            return 0;
        }
        var count = Math.Min(frame.Count, lastDrawn.Count);
        var same = 0;
        while (same < count && frame.LooksLike(lastDrawn, same, 0f))
        {
            same++;
        }
        return same;
    }

    private void CountUnchanged(int count, int identical)
    {
        if (count > unchangedFor.Length)
        {
            Array.Resize(ref unchangedFor, Math.Max(count, unchangedFor.Length * 2));
        }
        for (var i = 0; i < count; i++)
        {
            unchangedFor[i] = i < identical ? unchangedFor[i] + 1 : 0;
        }
    }

    private int StillPrefix(int count)
    {
        var still = 0;
        while (still < count && unchangedFor[still] >= BakeAfterDrawnFrames)
        {
            still++;
        }
        return still;
    }
}
