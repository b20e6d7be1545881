using System.Net.Sockets;
using Microsoft.Xna.Framework.Graphics;

namespace ParcelRelay.Launch;

/// <summary>Tells a missing display, OpenGL or native library apart from a fault of the game.</summary>
public static class NativeFailure
{
    private static readonly System.Reflection.Assembly MonoGame = typeof(GraphicsDevice).Assembly;

    public static bool IsStartupFailure(Exception e) => e switch
    {
        DllNotFoundException or EntryPointNotFoundException or BadImageFormatException => true,
        NoSuitableGraphicsDeviceException or PlatformNotSupportedException => true,
        TypeInitializationException { InnerException: { } inner } => IsStartupFailure(inner),
        // The window and GL context are made inside MonoGame, which reports their failures as plain exceptions.
        _ => e.TargetSite?.DeclaringType?.Assembly == MonoGame,
    };

    /// <summary>
    /// On Linux, why no window can be opened when no display server is named; SDL would otherwise
    /// fall back to an invisible window and the game would run unseen.
    /// </summary>
    public static string? MissingDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }
        var named = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"));
        if (!named)
        {
            return "no display (DISPLAY and WAYLAND_DISPLAY are not set); use --headless to run without a window";
        }
        return UnreachableLocalX11Display();
    }

    /// <summary>A local X display (":N") whose server does not answer on its socket.</summary>
    private static string? UnreachableLocalX11Display()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"))
            || display is null || !display.StartsWith(':'))
        {
            return null;
        }
        var number = display[1..].Split('.')[0];
        var socketPath = "/tmp/.X11-unix/X" + number;
        // X servers on Linux listen on the socket file and on the same name in the abstract namespace.
        return Answers(socketPath) || Answers("\0" + socketPath)
            ? null
            : $"no X server answers on display {display}; use --headless to run without a window";
    }

    private static bool Answers(string socketPath)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>The innermost message, on one line.</summary>
    public static string Describe(Exception e)
    {
        while (e is TypeInitializationException { InnerException: { } inner })
        {
            e = inner;
        }
        return e.Message.ReplaceLineEndings(" ").Trim();
    }
}
