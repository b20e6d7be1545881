using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Desktop;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Game.Shell;
using ParcelRelay.Launch;

namespace ParcelRelay.Desktop.Tests.Window;

/// <summary>
/// The game in a real MonoGame window inside the test process, on a virtual X display, so a test
/// can reach the window's SDL (push events into it) and read the game's state as it plays. The
/// window runs on a thread of its own; <see cref="OnGame"/> runs work on that thread between two
/// frames. MonoGame and SDL start once per process, so one window serves every test of the
/// collection (<see cref="Shared"/>) and closes when the process ends.
/// </summary>
internal sealed class InProcessWindow : IDisposable
{
    private static readonly Lazy<InProcessWindow> SharedWindow = new(() => Start(line => CurrentLog?.Invoke(line)));
    private static readonly BlockingCollection<Action> WindowThreadWork = StartWindowThread();

    private readonly VirtualDisplay display;
    private readonly ManualResetEventSlim finished = new();
    private readonly ConcurrentQueue<Action> work = new();
    private readonly ManualResetEventSlim started = new();
    private readonly string dataFolder = Directory.CreateTempSubdirectory("parcel-relay-inproc-").FullName;
    private Exception? failure;

    private InProcessWindow(VirtualDisplay display, Action<string> log)
    {
        this.display = display;
        // SDL reads DISPLAY from the process's own environment, which .NET's setter does not change.
        _ = setenv("DISPLAY", display.Name, 1);
        _ = setenv("LIBGL_ALWAYS_SOFTWARE", "1", 1);
        World = new World(new WorldOptions
        {
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, LaunchWorld.AssetsFolderName),
            DataFolder = dataFolder,
            Screen = new ScreenSize(1280, 720),
            Log = new EngineLog(log),
        });
    }

    public World World { get; }

    /// <summary>Where the game's log lines go: the running test's output.</summary>
    public static Action<string>? CurrentLog { get; set; }

    /// <summary>The process's one window, opened on first use.</summary>
    public static InProcessWindow Shared => SharedWindow.Value;

    /// <summary>The running host; set once the window is up.</summary>
    public DesktopHost? Host { get; private set; }

    /// <summary>Why no window can be opened here, or null.</summary>
    public static string? MissingPrerequisite() => !OperatingSystem.IsLinux() ? "needs Linux"
        : VirtualDisplay.FindServer() is null ? "Xvfb not installed"
        : !OnPath("xdotool") ? "xdotool not installed"
        : null;

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    private static InProcessWindow Start(Action<string> log)
    {
        GameProcessState.Reset();
        var window = new InProcessWindow(VirtualDisplay.Start(VirtualDisplay.FindServer()!), log);
        WindowThreadWork.Add(window.Run);
        if (!window.started.Wait(TimeSpan.FromSeconds(60)))
        {
            throw new TimeoutException("the window did not open");
        }
        window.ThrowIfFailed();
        // With no window manager on the display, the window is given the focus by hand (the game
        // waits while it has none).
        window.Xdotool("search", "--sync", "--name", DesktopHost.Title, "windowfocus", "%1");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => window.Dispose();
        return window;
    }

    /// <summary>Runs <paramref name="action"/> on the window's thread before its next frame and waits for it.</summary>
    public T OnGame<T>(Func<World, T> action)
    {
        T result = default!;
        using var done = new ManualResetEventSlim();
        work.Enqueue(() =>
        {
            try
            {
                result = action(World);
            }
            finally
            {
                done.Set();
            }
        });
        if (!done.Wait(TimeSpan.FromSeconds(30)))
        {
            throw new TimeoutException("the window stopped taking work");
        }
        return result;
    }

    /// <summary>Waits until the condition, asked on the window's thread, holds; false after the timeout.</summary>
    public bool WaitFor(Func<World, bool> condition, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            ThrowIfFailed();
            if (OnGame(condition))
            {
                return true;
            }
            Thread.Sleep(20);
        }
        return false;
    }

    /// <summary>Runs xdotool against this window's display.</summary>
    public void Xdotool(params string[] arguments)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
        info.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(info)!;
        if (!process.WaitForExit(10000))
        {
            process.Kill(entireProcessTree: true);
        }
    }

    public void Dispose()
    {
        if (Host is not null)
        {
            work.Enqueue(() => World.Quit());
            finished.Wait(TimeSpan.FromSeconds(20));
        }
        display.Dispose();
        GameProcessState.Reset();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        started.Dispose();
        finished.Dispose();
    }

    private void ThrowIfFailed()
    {
        if (failure is not null)
        {
            throw new InvalidOperationException("the game window failed", failure);
        }
    }

    private void Run()
    {
        try
        {
            var options = new DesktopHostOptions
            {
                Mute = true,
                Start = world =>
                {
                    GameBootstrap.Start(world, GameLevelList.Create());
                    world.CreateObject("Test work").AddComponent(new WorkRunner(work));
                },
            };
            using var host = new DesktopHost(World, options);
            Host = host;
            started.Set();
            host.Run();
        }
        catch (Exception e)
        {
            failure = e;
            started.Set();
        }
        finally
        {
            finished.Set();
        }
    }

    private static BlockingCollection<Action> StartWindowThread()
    {
        var queue = new BlockingCollection<Action>();
        var thread = new Thread(() =>
        {
            foreach (var run in queue.GetConsumingEnumerable())
            {
                run();
            }
        })
        { IsBackground = true, Name = "game windows" };
        thread.Start();
        return queue;
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    /// <summary>Runs the test's queued work on the game's thread, once a frame.</summary>
    private sealed class WorkRunner(ConcurrentQueue<Action> work) : Component
    {
        protected override void Update()
        {
            while (work.TryDequeue(out var action))
            {
                action();
            }
        }
    }
}
