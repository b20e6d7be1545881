/*
 * Turns a scenario into a result row. The three caught exception types become a failed row without
 * warnings; others end the run.
 */
namespace ParcelRelay.Bench;

/// <summary>Builds each scenario's game, lets it settle, then measures it.</summary>
internal sealed class ScenarioRunner(FrameMeasurement measurement)
{
    public ScenarioRow Run(GameScenario scenario)
    {
        BenchGame game;
        try
        {
            game = scenario.Build();
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or InvalidCastException)
        {
            return new ScenarioRow(scenario.Name, null, [], e.Message);
        }
        var driver = scenario.KeepGoing is { } keepGoing ? frame => keepGoing(game, frame) : (Action<int>?)null;
        var figures = measurement.Run(game.World, game.Backend, driver);
        GameStatics.Reset();
        // Warnings are read after measuring, so they cover set-up, warm-up and measured frames.
        return new ScenarioRow(scenario.Name, figures, game.Log.Warnings.ToArray());
    }
}
