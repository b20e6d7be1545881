using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Desktop;

/// <summary>How the desktop window starts and what it runs.</summary>
public sealed class DesktopHostOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool FullScreen { get; init; }

    /// <summary>Passed to <see cref="InstallAudio"/>: the player asked for silence.</summary>
    public bool Mute { get; init; }

    /// <summary>When set, one frame is saved there at <see cref="ScreenshotAt"/> and the window closes.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of the world's unscaled clock at which that frame is taken.</summary>
    public float ScreenshotAt { get; init; }

    /// <summary>
    /// Called before each frame's step: a script may play the world on by itself here (a
    /// screenshot tour fast-forwards to its next picture).
    /// </summary>
    public Action<World>? BeforeFrame { get; init; }

    /// <summary>Called once each frame is drawn: a file name saves that frame there, and the window stays open.</summary>
    public Func<World, string?>? FrameToSave { get; init; }

    /// <summary>Builds the game's scene once the window and graphics exist.</summary>
    public Action<World>? Start { get; init; }

    /// <summary>
    /// Installs the sound output (given the world and whether to mute) before the game starts.
    /// Null runs without one; the game then falls back to silent playback with the same timing.
    /// </summary>
    public Action<World, bool>? InstallAudio { get; init; }
}
