using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Launch;

/// <summary>
/// Visits screens one after another in one run of the game and saves each as a picture: before a
/// frame it plays the world headless up to the next stop, the window draws that frame and it is
/// saved; after the last stop the game quits. Each stop starts the game afresh in the same world
/// (the long-lived scene rebuilt, the process-wide values reset), as a launch at that level would.
/// </summary>
public sealed class ScreenTour
{
    /// <summary>The window takes a moment to get its size; the tour starts after this much real time.</summary>
    public const float WindowSettleSeconds = 1f;

    /// <summary>A level's picture is taken this long after it waits for the child.</summary>
    public const float SettleSeconds = 0.8f;

    private const int MaxFrames = 3600;

    private readonly string folder;
    private readonly IReadOnlyList<TourStop> stops;
    private readonly List<string> saved = new();
    private int next;
    private string? pending;

    public ScreenTour(string folder, IReadOnlyList<TourStop> stops)
    {
        this.folder = folder;
        this.stops = stops;
    }

    /// <summary>The pictures written so far, in tour order.</summary>
    public IReadOnlyList<string> Saved => saved;

    /// <summary>Every level of the game's list, each at rest waiting for the child.</summary>
    public static IReadOnlyList<TourStop> EveryLevel()
    {
        var stops = new List<TourStop>();
        foreach (var level in LevelSession.Levels)
        {
            stops.Add(new TourStop(level.ToString(), world => ArriveAt(world, level)));
        }
        return stops;
    }

    /// <summary>Starts the game afresh at <paramref name="level"/> and waits until it waits for the child, then a moment more.</summary>
    public static void ArriveAt(World world, LEVEL_TYPE level)
    {
        var host = Restart(world, level);
        StepUntil(host, () => LevelProbe.IsPlayable(world) && LevelProbe.Level!.currentLevel == level, $"{level} to be playable");
        // Some levels first play in by themselves (the map's vehicles drive to their places); not every level waits for a tap.
        host.StepUntil(() => LevelProbe.WaitingObject() is not null, (int)(5f / HeadlessHost.FrameSeconds));
        host.StepSeconds(SettleSeconds);
    }

    /// <summary>
    /// Clears the world of the game and starts it again at <paramref name="level"/> with the
    /// made-up trip kept in memory; returns a host that steps the world headless.
    /// </summary>
    public static HeadlessHost Restart(World world, LEVEL_TYPE level)
    {
        var host = new HeadlessHost(world);
        var roots = world.Objects.Roots;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            roots[i].Destroy();
        }
        host.Step();
        GameProcessState.Reset();
        LevelSession.Start(world, level);
        return host;
    }

    /// <summary>The host's hook before each frame: arranges the next stop once the last picture is saved.</summary>
    public void BeforeFrame(World world)
    {
        if (pending is not null || world.Clock.RealtimeSinceStartup < WindowSettleSeconds)
        {
            return;
        }
        if (next >= stops.Count)
        {
            world.Quit();
            return;
        }
        var stop = stops[next++];
        stop.Arrange(world);
        pending = Path.Combine(folder, stop.Name + ".png");
    }

    /// <summary>The host's hook after each drawn frame: the file the frame goes to, when a stop is ready.</summary>
    public string? FrameToSave(World world)
    {
        if (pending is not { } file)
        {
            return null;
        }
        pending = null;
        saved.Add(file);
        world.Log.Info($"tour picture saved to {file}");
        return file;
    }

    private static void StepUntil(HeadlessHost host, Func<bool> condition, string what)
    {
        if (!host.StepUntil(condition, MaxFrames))
        {
            throw new InvalidOperationException($"the tour waited {MaxFrames} frames for {what}");
        }
    }
}
