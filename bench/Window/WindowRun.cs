namespace ParcelRelay.Bench.Window;

/// <summary>
/// The schedule of one windowed run: settle for <see cref="WarmUpSeconds"/>, then measure for
/// <see cref="MeasureSeconds"/>. Called from the program's own frame loop, so nothing runs on
/// another thread.
/// </summary>
internal sealed class WindowRun
{
    private readonly ProcessProbe probe = new();
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private bool measuring;

    public WindowRun(int width, int height, double warmUpSeconds, double measureSeconds)
    {
        Width = width;
        Height = height;
        WarmUpSeconds = warmUpSeconds;
        MeasureSeconds = measureSeconds;
    }

    public int Width { get; }
    public int Height { get; }
    public double WarmUpSeconds { get; }
    public double MeasureSeconds { get; }

    /// <summary>Returns the figures once the measuring span is over, else null.</summary>
    public WindowFigures? Tick(int framesStepped, int framesDrawn, int warnings)
    {
        var seconds = clock.Elapsed.TotalSeconds;
        if (!measuring && seconds >= WarmUpSeconds)
        {
            measuring = true;
            probe.Start(framesStepped, framesDrawn);
        }
        return measuring && seconds >= WarmUpSeconds + MeasureSeconds ? probe.Finish(framesStepped, framesDrawn, warnings) : null;
    }
}
