using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Testing;

/// <summary>
/// The real game, headless, started at a level through the same made-up trip as the command
/// line's <c>--level</c> (or at the menu), with what a test needs to play it: frames, waits with a
/// cap, taps, drags and holds through the camera, what is shown, heard and warned about. The
/// game's process-wide values are reset when it is made and when it is disposed.
/// </summary>
public sealed partial class LevelFixture : IDisposable
{
    public const float FrameRate = 60f;

    // The test run's worlds decode each sound file once between them.
    private static readonly SampleCache SharedSamples = new();

    /// <param name="level">The level to start at; null starts the game as a launch does, at the menu.</param>
    /// <param name="levels">Another level list (a template swapped for a test); the game's own when null.</param>
    /// <param name="start">False leaves the world without the game, for a test that starts it itself.</param>
    /// <param name="seed">Seeds the game's random source after the reset, for a repeatable run.</param>
    public LevelFixture(LEVEL_TYPE? level = null, ScreenSize? screen = null, string? dataFolder = null,
        List<LevelTemplate>? levels = null, bool start = true, int? seed = null)
    {
        GameProcessState.Reset();
        if (seed is { } fixedSeed)
        {
            GameRandom.Reseed(fixedSeed);
        }
        World = new World(new WorldOptions
        {
            Log = Log,
            Screen = screen ?? new ScreenSize(1280, 720),
            DataFolder = dataFolder,
            AssetsRoot = RepoFolders.Assets,
            Samples = SharedSamples,
        });
        Host = new HeadlessHost(World);
        StartLevel = level;
        if (!start)
        {
            return;
        }
        if (level is { } first)
        {
            // The world's own store: in memory without a data folder, the test's folder with one.
            LevelSession.Start(World, levels ?? GameLevelList.Create(), first, keepInStore: true);
        }
        else
        {
            GameBootstrap.Start(World, levels ?? GameLevelList.Create());
        }
    }

    /// <summary>Starts at <paramref name="level"/> and waits until the child can play it.</summary>
    public static LevelFixture StartAt(LEVEL_TYPE level, ScreenSize? screen = null, int? seed = null)
    {
        var fixture = new LevelFixture(level, screen, seed: seed);
        fixture.WaitUntilPlayable(level);
        return fixture;
    }

    /// <summary>Collects warnings without printing them.</summary>
    public EngineLog Log { get; } = new(_ => { });

    public IReadOnlyList<string> Warnings => Log.Warnings;

    public World World { get; }

    public HeadlessHost Host { get; }

    public LEVEL_TYPE? StartLevel { get; }

    public SoundLog Sounds { get; } = new();

    /// <summary>The level now up (or being left), if any.</summary>
    public GamesMainTouchableController? Level => GamesMainTouchableController.instance;

    public TouchableObjectController? Touch => Level?.script_TouchableObjectController;

    public bool FadeRunning => CameraFadeController.instance is { IsFadeInProgress: true };

    /// <summary>The level is up, its own opening fade is over and it has not asked to end.</summary>
    public bool IsPlayable => LevelProbe.IsPlayable(World);

    /// <summary>A level has asked to end when it is gone or its scene change has begun.</summary>
    public static bool HasAskedToEnd(GamesMainTouchableController level) => LevelProbe.HasAskedToEnd(level);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            Sounds.Record();
        }
    }

    public void StepSeconds(float seconds) => Step(Frames(seconds));

    /// <summary>Steps until <paramref name="condition"/> holds; throws after <paramref name="maxSeconds"/> of game.</summary>
    public void WaitUntil(Func<bool> condition, string what, float maxSeconds = 20f)
    {
        if (!TryWaitUntil(condition, maxSeconds))
        {
            throw new LevelPlayException($"waited {maxSeconds} s for {what}; level {Level?.currentLevel}");
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds or the frames run out; says which.</summary>
    public bool TryWaitUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = Frames(maxSeconds);
        for (var i = 0; i < frames && !condition(); i++)
        {
            Step();
        }
        return condition();
    }

    /// <summary>Waits until a level (of that type, when given) is up and playable.</summary>
    public void WaitUntilPlayable(LEVEL_TYPE? type = null, float maxSeconds = 90f) =>
        WaitUntil(() => IsPlayable && (type is null || Level!.currentLevel == type), $"{type?.ToString() ?? "a level"} to be playable", maxSeconds);

    public void Dispose() => GameProcessState.Reset();

    private static int Frames(float seconds) => Math.Max(1, (int)MathF.Ceiling(seconds * FrameRate - 1e-3f));
}
