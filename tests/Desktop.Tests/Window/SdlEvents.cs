using System.Runtime.InteropServices;

namespace ParcelRelay.Desktop.Tests.Window;

/// <summary>Raw SDL_Event records (SDL 2.0 layout) for pushing into a window's SDL.</summary>
internal static class SdlEvents
{
    public const uint FingerDown = 0x700;
    public const uint FingerUp = 0x701;
    public const uint FingerMotion = 0x702;
    public const uint MouseButtonDown = 0x401;
    public const uint MouseButtonUp = 0x402;
    public const uint TouchMouseId = uint.MaxValue;
    private const int Size = 64;

    /// <summary>A finger event at a share of the window (0 to 1 from the top-left).</summary>
    public static IntPtr Finger(uint type, long fingerId, float x, float y)
    {
        var e = Marshal.AllocHGlobal(Size);
        Clear(e);
        Marshal.WriteInt32(e, 0, (int)type);
        Marshal.WriteInt64(e, 8, 1);
        Marshal.WriteInt64(e, 16, fingerId);
        Marshal.WriteInt32(e, 24, BitConverter.SingleToInt32Bits(x));
        Marshal.WriteInt32(e, 28, BitConverter.SingleToInt32Bits(y));
        Marshal.WriteInt32(e, 40, BitConverter.SingleToInt32Bits(1f));
        return e;
    }

    /// <summary>A left-button event at window pixels, from the mouse with that id.</summary>
    public static IntPtr MouseButton(uint type, uint which, int x, int y)
    {
        var e = Marshal.AllocHGlobal(Size);
        Clear(e);
        Marshal.WriteInt32(e, 0, (int)type);
        Marshal.WriteInt32(e, 12, (int)which);
        Marshal.WriteByte(e, 16, 1);
        Marshal.WriteByte(e, 17, type == MouseButtonDown ? (byte)1 : (byte)0);
        Marshal.WriteByte(e, 18, 1);
        Marshal.WriteInt32(e, 20, x);
        Marshal.WriteInt32(e, 24, y);
        return e;
    }

    private static void Clear(IntPtr e)
    {
        for (var i = 0; i < Size; i += 4)
        {
            Marshal.WriteInt32(e, i, 0);
        }
    }
}
