namespace ParcelRelay.Engine.Diagnostics;

/// <summary>
/// Warnings for the grown-ups: printed to standard error, each distinct message once, and kept so
/// that tests can read what was reported.
/// </summary>
public sealed class EngineLog
{
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly List<string> warnings = new();
    private readonly Action<string> sink;

    public EngineLog(Action<string>? sink = null) => this.sink = sink ?? (line => Console.Error.WriteLine(line));

    public IReadOnlyList<string> Warnings => warnings;

    /// <summary>Reports a warning the first time this exact message is seen.</summary>
    public void Warning(string message)
    {
        if (!reported.Add(message))
        {
            return;
        }
        warnings.Add(message);
        sink("warning: " + message);
    }

    public void Info(string message) => sink(message);
}
