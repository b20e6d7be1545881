using System.Runtime.InteropServices;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Desktop.Rendering;

/// <summary>
/// Everything one frame drew, in order: the view, the quads and strips and the fade. The arrays
/// grow to the busiest frame seen and are then reused, so recording allocates nothing.
/// </summary>
internal sealed class FrameRecord
{
    private DrawCommand[] commands = new DrawCommand[512];
    private StripVertex[] stripVertices = new StripVertex[1024];
    private int stripVertexCount;

    public ViewInfo View { get; private set; }

    public float OverlayAlpha { get; set; }

    public int Count { get; private set; }

    public ref readonly DrawCommand this[int index] => ref commands[index];

    public void Begin(in ViewInfo view)
    {
        View = view;
        OverlayAlpha = 0f;
        // Lets go of the pages two frames back, which may since have been unloaded.
        Array.Clear(commands, 0, Count);
        Count = 0;
        stripVertexCount = 0;
    }

    public void Add(in DrawCommand command)
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }
        commands[Count++] = command;
    }

    /// <summary>Copies a strip's vertices (the caller's array is only lent) and returns where they start.</summary>
    public int CopyStrip(ReadOnlySpan<StripVertex> vertices)
    {
        if (stripVertexCount + vertices.Length > stripVertices.Length)
        {
            Array.Resize(ref stripVertices, Math.Max(stripVertices.Length * 2, stripVertexCount + vertices.Length));
        }
        var start = stripVertexCount;
        vertices.CopyTo(stripVertices.AsSpan(start));
        stripVertexCount += vertices.Length;
        return start;
    }

    public ReadOnlySpan<StripVertex> Strip(in DrawCommand command) => stripVertices.AsSpan(command.StripStart, command.StripCount);

    /// <summary>
    /// True when command <paramref name="index"/> of both frames draws the same picture in the same
    /// colour and clip, a quad's corners at most <paramref name="unseenMove"/> world units apart
    /// (a strip exactly in place).
    /// </summary>
    public bool LooksLike(FrameRecord other, int index, float unseenMove)
    {
        ref readonly var mine = ref commands[index];
        ref readonly var theirs = ref other.commands[index];
        if (mine.IsStrip)
        {
            return mine.LooksLike(theirs)
                && MemoryMarshal.AsBytes(Strip(mine)).SequenceEqual(MemoryMarshal.AsBytes(other.Strip(theirs)));
        }
        return mine.LooksLikeMovedBy(theirs, unseenMove);
    }
}
