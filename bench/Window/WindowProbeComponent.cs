using ParcelRelay.Engine.Core;

namespace ParcelRelay.Bench.Window;

/// <summary>Rides in the game's world and ends the run, printing its figures, once the measuring span is over.</summary>
internal sealed class WindowProbeComponent : Component
{
    public WindowRun? Run { get; init; }

    public Func<int>? Warnings { get; init; }

    public Func<int>? FramesDrawn { get; init; }

    protected override void Update()
    {
        if (Run?.Tick(World.FramesRendered, FramesDrawn?.Invoke() ?? World.FramesRendered, Warnings?.Invoke() ?? 0) is { } figures)
        {
            Console.WriteLine(figures.ToLine());
            World.Quit();
        }
    }
}
