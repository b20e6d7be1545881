using System.Diagnostics;
using ParcelRelay.Bench;
using ParcelRelay.Engine.Core;

// Measures the engine's frame: 2,000 sprites with running tweens, stepped headless at 1/60 s and
// drawn into a counting back end. Budgets: 99th percentile at most 1 ms, 0 bytes per frame.
const int objectCount = 2000;
const int warmUpFrames = 300;
const int measuredFrames = 3000;
const float frameSeconds = 1f / 60f;

var world = new World(new WorldOptions { Log = new ParcelRelay.Engine.Diagnostics.EngineLog(_ => { }) });
SpriteTweenScene.Build(world, objectCount);
var backend = new NullRenderBackend();

for (var i = 0; i < warmUpFrames; i++)
{
    world.Step(frameSeconds);
    world.Render(backend);
}

var stepTimes = new double[measuredFrames];
var renderTimes = new double[measuredFrames];
var clock = new Stopwatch();
var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < measuredFrames; i++)
{
    clock.Restart();
    world.Step(frameSeconds);
    stepTimes[i] = clock.Elapsed.TotalMilliseconds;
    clock.Restart();
    world.Render(backend);
    renderTimes[i] = clock.Elapsed.TotalMilliseconds;
}
var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)measuredFrames;

Console.WriteLine($"objects: {objectCount}, frames: {measuredFrames} after {warmUpFrames} warm-up, quads drawn per frame: {backend.Quads}");
Report("frame step (update, physics, routines, tweens)", stepTimes);
Report("frame draw list (collect, sort, emit)", renderTimes);
Console.WriteLine($"managed bytes allocated per frame: {bytesPerFrame:F1}");
var p99 = Percentile(stepTimes, 0.99);
var withinBudget = p99 <= 1.0 && bytesPerFrame == 0;
Console.WriteLine(withinBudget ? "budget: met (p99 step <= 1 ms, 0 bytes per frame)" : "budget: NOT met (p99 step <= 1 ms, 0 bytes per frame)");
return withinBudget ? 0 : 1;

static void Report(string what, double[] times) =>
    Console.WriteLine($"{what}: median {Percentile(times, 0.5):F3} ms, p99 {Percentile(times, 0.99):F3} ms");

static double Percentile(double[] values, double fraction)
{
    var sorted = (double[])values.Clone();
    Array.Sort(sorted);
    return sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
}
