namespace ParcelRelay.Bench;

/// <summary>
/// One situation of the real game to measure: <see cref="Build"/> starts the game and plays it
/// there; <see cref="KeepGoing"/>, when given, is called before every frame (outside the timing
/// and the allocation count) to keep something running that would otherwise end.
/// </summary>
internal sealed record GameScenario(string Name, Func<BenchGame> Build, Action<BenchGame, int>? KeepGoing = null);
