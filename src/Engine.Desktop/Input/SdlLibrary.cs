using System.Reflection;
using System.Runtime.InteropServices;

namespace ParcelRelay.Engine.Desktop.Input;

/// <summary>
/// The few SDL2 calls the window needs beyond what MonoGame offers, bound to the very copy of
/// the library MonoGame loaded (the one shipped beside the game), so an event watch added here
/// sees the events of MonoGame's window.
/// </summary>
internal sealed class SdlLibrary
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void WatchCall(EventFilter filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int PushEventCall(IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate uint WindowFlagsCall(IntPtr window);

    private SdlLibrary(IntPtr handle)
    {
        AddEventWatch = Bind<WatchCall>(handle, "SDL_AddEventWatch");
        DelEventWatch = Bind<WatchCall>(handle, "SDL_DelEventWatch");
        PushEvent = Bind<PushEventCall>(handle, "SDL_PushEvent");
        GetWindowFlags = Bind<WindowFlagsCall>(handle, "SDL_GetWindowFlags");
    }

    public WatchCall AddEventWatch { get; }

    public WatchCall DelEventWatch { get; }

    public PushEventCall PushEvent { get; }

    public WindowFlagsCall GetWindowFlags { get; }

    /// <summary>The shipped library, or null (with the reason) when it cannot be bound.</summary>
    public static SdlLibrary? TryLoad(out string? problem)
    {
        problem = null;
        foreach (var candidate in Candidates())
        {
            if (!NativeLibrary.TryLoad(candidate, Assembly.GetExecutingAssembly(), DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var handle)
                && !NativeLibrary.TryLoad(candidate, out handle))
            {
                continue;
            }
            try
            {
                return new SdlLibrary(handle);
            }
            catch (EntryPointNotFoundException e)
            {
                problem = e.Message;
                return null;
            }
        }
        problem = "the SDL2 library was not found";
        return null;
    }

    // Where MonoGame looks first (its runtimes folder beside the game), then the system's name.
    private static IEnumerable<string> Candidates()
    {
        var (rid, name) = OperatingSystem.IsWindows() ? ("win", "SDL2.dll")
            : OperatingSystem.IsMacOS() ? ("osx", "libSDL2-2.0.0.dylib")
            : ("linux", "libSDL2-2.0.so.0");
        var arch = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        var folder = OperatingSystem.IsMacOS() ? rid : $"{rid}-{arch}";
        yield return Path.Combine(AppContext.BaseDirectory, "runtimes", folder, "native", name);
        yield return name;
    }

    private static T Bind<T>(IntPtr handle, string name) where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(handle, name));
}
