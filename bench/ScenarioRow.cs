namespace ParcelRelay.Bench;

/// <summary>One line of the results: a scenario's figures, or why its set-up failed.</summary>
internal sealed record ScenarioRow(string Name, FrameFigures? Figures, IReadOnlyList<string> WarningTexts, string? Failure = null)
{
    public int Warnings => WarningTexts.Count;

    public bool WithinBudget => Figures is { WithinBudget: true };
}
