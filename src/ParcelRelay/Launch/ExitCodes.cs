namespace ParcelRelay.Launch;

/// <summary>The process's exit codes.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The window, graphics or another native part could not be started, or the screenshot not saved.</summary>
    public const int NativeFailure = 1;

    /// <summary>The command line was refused.</summary>
    public const int BadCommandLine = 2;
}
