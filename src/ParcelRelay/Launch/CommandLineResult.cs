namespace ParcelRelay.Launch;

/// <summary>What the command line asked for: options to run with, the help text, or an error.</summary>
public sealed class CommandLineResult
{
    private CommandLineResult(LaunchOptions? options, bool helpRequested, string? error)
    {
        Options = options;
        HelpRequested = helpRequested;
        Error = error;
    }

    /// <summary>The options to run with; null when the run should not start.</summary>
    public LaunchOptions? Options { get; }

    public bool HelpRequested { get; }

    /// <summary>A one-line reason the command line was refused.</summary>
    public string? Error { get; }

    public static CommandLineResult Run(LaunchOptions options) => new(options, false, null);

    public static CommandLineResult Help() => new(null, true, null);

    public static CommandLineResult Fail(string error) => new(null, false, error);
}
