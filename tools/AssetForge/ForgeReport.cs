namespace ParcelRelay.AssetForge;

/// <summary>Collects what the forge wrote and what went wrong, and prints it once at the end.</summary>
public sealed class ForgeReport
{
    private readonly List<string> written = new();
    private readonly List<string> errors = new();

    public bool Failed => errors.Count > 0;

    public void Wrote(string relativePath) => written.Add(relativePath);

    public void Error(string message) => errors.Add(message);

    public void PrintSummary()
    {
        foreach (var path in written)
        {
            Console.WriteLine($"wrote {path}");
        }
        foreach (var error in errors)
        {
            Console.Error.WriteLine($"error: {error}");
        }
        Console.WriteLine($"{written.Count} files written, {errors.Count} errors");
    }
}
