using System.Runtime.InteropServices;

namespace ParcelRelay.Engine.Desktop.Input;

/// <summary>
/// Records every mouse button, mouse motion and finger event SDL sees, in order, the moment SDL
/// sees it (an event watch), so a press and release between two frames are both kept. Mouse
/// events that SDL makes up from a finger (the touch mouse id) are dropped: the finger itself is
/// recorded. SDL may call the watch from whichever thread pushes an event, hence the lock.
/// </summary>
internal sealed class SdlEventWatch : IDisposable
{
    // SDL_EventType values and SDL_Event field offsets (SDL 2.0 ABI).
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint FingerDown = 0x700;
    private const uint FingerUp = 0x701;
    private const uint FingerMotion = 0x702;
    private const uint TouchMouseId = uint.MaxValue;
    private const byte LeftButton = 1;
    private const int MouseWhichOffset = 12;
    private const int MouseButtonOffset = 16;
    private const int MouseX = 20;
    private const int MouseY = 24;
    private const int FingerIdOffset = 16;
    private const int FingerX = 24;
    private const int FingerY = 28;
    // Far more than a frame can bring; only a stalled loop reaches it.
    private const int MaxRecorded = 512;

    private readonly SdlLibrary sdl;
    private readonly SdlLibrary.EventFilter filter;
    private readonly List<SdlPointerEvent> recorded = new();
    private bool disposed;

    private SdlEventWatch(SdlLibrary sdl)
    {
        this.sdl = sdl;
        // Kept in a field: SDL holds only the pointer, the delegate must outlive the watch.
        filter = OnEvent;
        sdl.AddEventWatch(filter, IntPtr.Zero);
    }

    public SdlLibrary Library => sdl;

    /// <summary>Adds the watch to MonoGame's SDL, or returns null with the reason.</summary>
    public static SdlEventWatch? TryStart(out string? problem)
    {
        var sdl = SdlLibrary.TryLoad(out problem);
        return sdl is null ? null : new SdlEventWatch(sdl);
    }

    /// <summary>Moves what was recorded since the last call into <paramref name="into"/>, oldest first.</summary>
    public void Drain(List<SdlPointerEvent> into)
    {
        lock (recorded)
        {
            into.AddRange(recorded);
            recorded.Clear();
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        sdl.DelEventWatch(filter, IntPtr.Zero);
    }

    /// <summary>Reads one raw SDL_Event; null for events the game does not take.</summary>
    internal static SdlPointerEvent? Read(IntPtr e)
    {
        var type = (uint)Marshal.ReadInt32(e);
        switch (type)
        {
            case MouseMotion or MouseButtonDown or MouseButtonUp:
                if ((uint)Marshal.ReadInt32(e, MouseWhichOffset) == TouchMouseId)
                {
                    return null;
                }
                if (type != MouseMotion && Marshal.ReadByte(e, MouseButtonOffset) != LeftButton)
                {
                    return null;
                }
                var kind = type switch
                {
                    MouseMotion => SdlPointerKind.MouseMove,
                    MouseButtonDown => SdlPointerKind.MouseDown,
                    _ => SdlPointerKind.MouseUp,
                };
                return new SdlPointerEvent(kind, Marshal.ReadInt32(e, MouseX), Marshal.ReadInt32(e, MouseY));
            case FingerDown or FingerUp or FingerMotion:
                var finger = type switch
                {
                    FingerDown => SdlPointerKind.FingerDown,
                    FingerUp => SdlPointerKind.FingerUp,
                    _ => SdlPointerKind.FingerMove,
                };
                return new SdlPointerEvent(finger, ReadFloat(e, FingerX), ReadFloat(e, FingerY), Marshal.ReadInt64(e, FingerIdOffset));
            default:
                return null;
        }
    }

    private static float ReadFloat(IntPtr e, int offset) => BitConverter.Int32BitsToSingle(Marshal.ReadInt32(e, offset));

    private int OnEvent(IntPtr userData, IntPtr e)
    {
        if (Read(e) is { } pointer)
        {
            lock (recorded)
            {
                if (recorded.Count < MaxRecorded)
                {
                    recorded.Add(pointer);
                }
            }
        }
        // A watch's answer is ignored; the event goes on to MonoGame as before.
        return 1;
    }
}
