using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Launch;

/// <summary>How the game was asked to start, read from the command line.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int DefaultHeadlessFrames = 600;

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public bool FullScreen { get; init; }

    /// <summary>Overrides the user's data folder (preferences, screenshots) when set.</summary>
    public string? DataDir { get; init; }

    public bool Mute { get; init; }

    /// <summary>Saves one frame to this file and quits, when set.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of game time at which the screenshot is taken.</summary>
    public float ScreenshotAt { get; init; }

    /// <summary>Runs without a window for <see cref="HeadlessFrames"/> frames.</summary>
    public bool Headless { get; init; }

    public int HeadlessFrames { get; init; } = DefaultHeadlessFrames;

    /// <summary>Visits every level in turn and saves a picture of each into this folder, then quits, when set.</summary>
    public string? TourFolder { get; init; }

    /// <summary>Starts at this level with a made-up trip instead of at the menu, when set.</summary>
    public LEVEL_TYPE? Level { get; init; }

    /// <summary>How the game is started in its world: at the menu, or at <see cref="Level"/>.</summary>
    public Action<World> StartGame() => Level is { } level
        // A made-up trip is written to the player's preferences only into a folder given for it.
        ? world => LevelSession.Start(world, level, keepInStore: DataDir is not null)
        : GameBootstrap.Start;
}
