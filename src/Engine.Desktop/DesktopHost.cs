using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Desktop.Capture;
using ParcelRelay.Engine.Desktop.Input;
using ParcelRelay.Engine.Desktop.Rendering;
using ParcelRelay.Engine.Desktop.Window;
using ParcelRelay.Engine.Time;

namespace ParcelRelay.Engine.Desktop;

/// <summary>
/// The game's window. MonoGame only supplies the loop, the window and the GPU: every update feeds
/// input into the world and steps it by the fixed 1/60 s, every draw renders the world through
/// <see cref="DesktopRenderBackend"/>. All game logic stays in the engine, so tests never need
/// this class.
/// </summary>
public sealed class DesktopHost : Microsoft.Xna.Framework.Game
{
    public const string Title = "Parcel Relay";

    private readonly World world;
    private readonly DesktopHostOptions options;
    // SDL_WindowFlags: the window cannot be seen.
    private const uint HiddenOrMinimised = 0x8 | 0x40;
    // While away with nothing left to fade, the loop rests this long between looks at the window.
    private static readonly TimeSpan AwayRest = TimeSpan.FromMilliseconds(100);

    private readonly GraphicsDeviceManager graphics;
    private readonly DesktopInput input;
    private readonly AwayFromWindow away = new();
    private readonly System.Diagnostics.Stopwatch wallClock = new();
    private int mismatchedUpdates;
    private DesktopRenderBackend? backend;
    private Point windowedSize;
    private bool requestedScreenshotTaken;

    public DesktopHost(World world, DesktopHostOptions options)
    {
        this.world = world;
        this.options = options;
        windowedSize = new Point(options.Width, options.Height);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            // Desktop full screen: the display keeps its mode, so toggling is instant and safe.
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        if (options.FullScreen)
        {
            EnterFullScreenSize();
        }
        // MonoGame has started SDL by now: watch its events from the first one on.
        input = new DesktopInput(StartEventWatch(world));
        Window.Title = Title;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        // After a stall, catch up a few frames at most; the world's clock caps each one too.
        MaxElapsedTime = TimeSpan.FromSeconds(GameClock.MaximumDeltaTime);
    }

    /// <summary>The process's exit code once the window has closed: 0, or 1 when a requested screenshot failed.</summary>
    public int ExitCode { get; private set; }

    /// <summary>True once a frame has been drawn; failures before that are failures to start.</summary>
    public bool HasDrawnFrame { get; private set; }

    /// <summary>Frames drawn and presented so far; frames that would look like the last are not.</summary>
    public int FramesDrawn { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        backend = new DesktopRenderBackend(GraphicsDevice, world.Resources, world.Log);
        world.Screen = BackBufferSize();
        StartAudio();
        options.Start?.Invoke(world);
        wallClock.Start();
    }

    /// <summary>The back end the world is drawn through (tests compare its frames).</summary>
    internal DesktopRenderBackend? Renderer => backend;

    /// <summary>The event watch on MonoGame's SDL, when it could be added (tests push events through it).</summary>
    internal SdlEventWatch? EventWatch { get; private set; }

    protected override void Update(GameTime gameTime)
    {
        var wallSeconds = (float)wallClock.Elapsed.TotalSeconds;
        wallClock.Restart();
        var screen = BackBufferSize();
        FollowWindowSize(screen);
        world.Screen = screen;
        var visible = IsVisible();
        // A scripted run (a capture, a tour) always plays; otherwise the player is away when the
        // window has no focus or cannot be seen.
        var steps = away.Update(world, !IsScripted && (!IsActive || !visible), wallSeconds);
        input.Update(world, Window.ClientBounds.Size, new Point(screen.Width, screen.Height), steps);
        if (input.FullScreenPressed)
        {
            ToggleFullScreen();
        }
        if (away.JustReturned)
        {
            // No catching up the time away: play goes on from where it stopped.
            ResetElapsedTime();
        }
        if (steps)
        {
            options.BeforeFrame?.Invoke(world);
            world.Step((float)gameTime.ElapsedGameTime.TotalSeconds);
        }
        else
        {
            RestWhileAway(visible, wallSeconds);
        }
        if (world.QuitRequested)
        {
            Exit();
        }
        base.Update(gameTime);
    }

    // Updates a window may take to reach the size asked of it (a window manager going full screen).
    private const int SizeSettleUpdates = 30;

    /// <summary>
    /// The drawing surface is the window itself, so a back buffer of another size than the window
    /// shows only part of the picture. That happens when full screen is refused (no window manager
    /// to grant it): after a moment the window is taken as it is, windowed.
    /// </summary>
    private void FollowWindowSize(ScreenSize screen)
    {
        var client = Window.ClientBounds.Size;
        // Elsewhere the window's size is counted in points, not in the back buffer's pixels.
        var sameUnits = OperatingSystem.IsLinux() || OperatingSystem.IsWindows();
        if (!sameUnits || client.X <= 0 || client.Y <= 0 || (client.X == screen.Width && client.Y == screen.Height))
        {
            mismatchedUpdates = 0;
            return;
        }
        if (++mismatchedUpdates < SizeSettleUpdates)
        {
            return;
        }
        mismatchedUpdates = 0;
        graphics.IsFullScreen = false;
        graphics.PreferredBackBufferWidth = client.X;
        graphics.PreferredBackBufferHeight = client.Y;
        graphics.ApplyChanges();
    }

    private void RestWhileAway(bool visible, float wallSeconds)
    {
        if (!away.ShouldDraw(visible, wallSeconds))
        {
            SuppressDraw();
        }
        if (away.IsIdle)
        {
            Thread.Sleep(AwayRest);
            ResetElapsedTime();
        }
    }

    private bool IsScripted => options.ScreenshotPath is not null || options.BeforeFrame is not null || options.FrameToSave is not null;

    private bool IsVisible() =>
        EventWatch is not { } watch || (watch.Library.GetWindowFlags(Window.Handle) & HiddenOrMinimised) == 0;

    private SdlEventWatch? StartEventWatch(World world)
    {
        EventWatch = SdlEventWatch.TryStart(out var problem);
        if (EventWatch is null)
        {
            world.Log.Warning($"quick taps may be missed: {problem}");
        }
        return EventWatch;
    }

    /// <summary>
    /// The world is drawn here, before MonoGame decides to show the frame: a frame that looks
    /// like the last is neither drawn nor presented, so the window keeps showing it (a scripted
    /// run or a screenshot always draws).
    /// </summary>
    protected override bool BeginDraw()
    {
        if (!base.BeginDraw())
        {
            return false;
        }
        world.Screen = BackBufferSize();
        backend!.AlwaysDraw = IsScripted || input.ScreenshotPressed;
        world.Render(backend);
        if (backend.FrameDrawn)
        {
            FramesDrawn++;
        }
        return backend.FrameDrawn;
    }

    protected override void Draw(GameTime gameTime)
    {
        HasDrawnFrame = true;
        if (input.ScreenshotPressed)
        {
            SaveScreenshotToDataFolder();
        }
        if (options.ScreenshotPath is { } path && !requestedScreenshotTaken
            && world.Clock.RealtimeSinceStartup >= options.ScreenshotAt - 1e-4f)
        {
            SaveRequestedScreenshot(path);
        }
        if (options.FrameToSave?.Invoke(world) is { } frameFile && Screenshot.TrySave(GraphicsDevice, frameFile) is { } error)
        {
            world.Log.Warning(error);
            ExitCode = 1;
        }
        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            backend?.Dispose();
            backend = null;
            input.Dispose();
        }
        base.Dispose(disposing);
    }

    private ScreenSize BackBufferSize()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        return new ScreenSize(parameters.BackBufferWidth, parameters.BackBufferHeight);
    }

    private void StartAudio()
    {
        if (options.InstallAudio is null)
        {
            return;
        }
        try
        {
            options.InstallAudio(world, options.Mute);
        }
        catch (Exception e) when (e is DllNotFoundException or InvalidOperationException or TypeInitializationException)
        {
            world.Log.Warning($"no sound: {e.Message}");
        }
    }

    private void ToggleFullScreen()
    {
        if (graphics.IsFullScreen)
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
        }
        else
        {
            var screen = BackBufferSize();
            windowedSize = new Point(screen.Width, screen.Height);
            EnterFullScreenSize();
        }
        graphics.ApplyChanges();
    }

    private void EnterFullScreenSize()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        graphics.IsFullScreen = true;
        graphics.PreferredBackBufferWidth = mode.Width;
        graphics.PreferredBackBufferHeight = mode.Height;
    }

    private void SaveScreenshotToDataFolder()
    {
        if (world.DataFolder is not { } folder)
        {
            world.Log.Warning("screenshots are off: there is no data folder to save them in");
            return;
        }
        var path = Screenshot.NextPath(folder, DateTime.Now);
        var error = Screenshot.TrySave(GraphicsDevice, path);
        if (error is null)
        {
            world.Log.Info($"screenshot saved to {path}");
        }
        else
        {
            world.Log.Warning(error);
        }
    }

    private void SaveRequestedScreenshot(string path)
    {
        // The loop may draw once more before it stops.
        requestedScreenshotTaken = true;
        var error = Screenshot.TrySave(GraphicsDevice, path);
        if (error is not null)
        {
            world.Log.Warning(error);
            ExitCode = 1;
        }
        Exit();
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        world.SetFocus(true);
        base.OnActivated(sender, args);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        input.Release(world);
        world.SetFocus(false);
        base.OnDeactivated(sender, args);
    }
}
