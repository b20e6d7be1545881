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
        return named ? null : "no display (DISPLAY and WAYLAND_DISPLAY are not set); use --headless to run without a window";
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
