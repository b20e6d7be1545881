using ParcelRelay.Bench;
using ParcelRelay.Engine.Core;

// Measures frames headless at 1/60 s, drawn into a counting back end. First a launch of the game
// (cold, as a player's start), then a synthetic scene of 2,000 tweened sprites, then situations
// of the real game (--details lists their warnings and the frames that allocated). Budgets: p99 step at most 1 ms, 0 bytes per frame, the menu within 1.5 s.
const int objectCount = 2000;

if (BenchModes.TryRun(args, out var modeExit))
{
    return modeExit;
}

var startup = StartupMeasurement.Run();

var world = new World(new WorldOptions { Log = new ParcelRelay.Engine.Diagnostics.EngineLog(_ => { }) });
SpriteTweenScene.Build(world, objectCount);
var synthetic = new FrameMeasurement(warmUpFrames: 300, measuredFrames: 3000).Run(world, new NullRenderBackend());
Console.WriteLine($"synthetic scene: {objectCount} sprites with tweens, {synthetic.Frames} frames after 300 warm-up, quads drawn per frame: {synthetic.Quads}");
Console.WriteLine($"frame step (update, physics, routines, tweens): median {synthetic.StepMedian:F3} ms, p99 {synthetic.StepP99:F3} ms");
Console.WriteLine($"frame draw list (collect, sort, emit): median {synthetic.DrawMedian:F3} ms, p99 {synthetic.DrawP99:F3} ms");
Console.WriteLine($"managed bytes allocated per frame: {synthetic.BytesPerFrame:F1}");
Console.WriteLine();

var runner = new ScenarioRunner(new FrameMeasurement(warmUpFrames: 600, measuredFrames: 1200));
var rows = new List<ScenarioRow>();
foreach (var scenario in GameScenarios.All)
{
    rows.Add(runner.Run(scenario));
}
Console.WriteLine("game scenarios (real assets, 1200 frames each after 600 warm-up):");
ResultTable.Print(rows);
if (args.Contains("--details"))
{
    ResultTable.PrintDetails(rows);
}
Console.WriteLine();

Console.WriteLine($"start-up, cold: world and long-lived scene {startup.Bootstrap:F1} ms; with first step and draw list {startup.ToFirstFrame:F1} ms; "
    + $"to the first draw list with the menu ({startup.FramesToMenu} frames) {startup.ToMenuFrame:F1} ms "
    + $"(budget {StartupFigures.BudgetMs:F0} ms: {(startup.WithinBudget ? "met" : "NOT met")})");
Console.WriteLine($"resident memory at the end: {Environment.WorkingSet / (1024 * 1024)} MB (budget 250 MB)");

var allMet = synthetic.WithinBudget && rows.TrueForAll(row => row.WithinBudget) && startup.WithinBudget;
Console.WriteLine(allMet ? "budgets: all met" : "budgets: NOT all met");
return allMet ? 0 : 1;
