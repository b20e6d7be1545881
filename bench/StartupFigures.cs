namespace ParcelRelay.Bench;

/// <summary>Milliseconds from nothing to the menu on screen, in the order a launch goes through them.</summary>
internal readonly record struct StartupFigures(double Bootstrap, double FirstFrame, double MenuFrame, int FramesToMenu)
{
    public const double BudgetMs = 1500.0;

    /// <summary>World and long-lived scene made, first step and first draw list.</summary>
    public double ToFirstFrame => Bootstrap + FirstFrame;

    /// <summary>Until the first draw list with the menu in it.</summary>
    public double ToMenuFrame => Bootstrap + MenuFrame;

    public bool WithinBudget => ToMenuFrame <= BudgetMs;
}
