using System.Diagnostics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Bench;

/// <summary>
/// Steps a world at 1/60 s and times each step (update, physics, routines, tweens) and each draw
/// list on its own; counts the managed bytes allocated by both. The optional driver runs between
/// frames, outside the timing and the count.
/// </summary>
internal sealed class FrameMeasurement(int warmUpFrames, int measuredFrames)
{
    public const float FrameSeconds = 1f / 60f;

    // Frames run far faster than real time here, so the warm-up pauses a few times for the
    // runtime's tiered compiler (it waits about 100 ms after new methods before recompiling).
    private const int WarmUpRounds = 3;
    private static readonly TimeSpan TierUpPause = TimeSpan.FromMilliseconds(200);

    public FrameFigures Run(World world, NullRenderBackend backend, Action<int>? driver = null)
    {
        var frame = 0;
        for (var i = 0; i < warmUpFrames; i++, frame++)
        {
            driver?.Invoke(frame);
            world.Step(FrameSeconds);
            world.Render(backend);
            if ((i + 1) % (warmUpFrames / WarmUpRounds) == 0)
            {
                // Let the runtime recompile the hot methods in full, as a minute of play at 60 frames a second would.
                Thread.Sleep(TierUpPause);
            }
        }

        var stepTimes = new double[measuredFrames];
        var drawTimes = new double[measuredFrames];
        var bytesPerFrame = new long[measuredFrames];
        long allocated = 0;
        var framesAllocating = 0;
        for (var i = 0; i < measuredFrames; i++, frame++)
        {
            driver?.Invoke(frame);
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            world.Step(FrameSeconds);
            var stepped = Stopwatch.GetTimestamp();
            world.Render(backend);
            var drawn = Stopwatch.GetTimestamp();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            stepTimes[i] = Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds;
            drawTimes[i] = Stopwatch.GetElapsedTime(stepped, drawn).TotalMilliseconds;
            bytesPerFrame[i] = bytes;
            allocated += bytes;
            framesAllocating += bytes > 0 ? 1 : 0;
        }

        return new FrameFigures(
            measuredFrames,
            Percentiles.Of(stepTimes, 0.5),
            Percentiles.Of(stepTimes, 0.99),
            Percentiles.Of(drawTimes, 0.5),
            Percentiles.Of(drawTimes, 0.99),
            allocated / (double)measuredFrames,
            framesAllocating,
            backend.Quads)
        {
            FirstMeasuredFrame = warmUpFrames,
            BytesByFrame = bytesPerFrame,
        };
    }
}
