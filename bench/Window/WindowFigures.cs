using System.Globalization;

namespace ParcelRelay.Bench.Window;

/// <summary>What one windowed run measured over its measuring span, as the child process prints it.</summary>
internal sealed record WindowFigures(double FramesPerSecond, double ProcessorPerWallSecond, double ResidentMb, double PeakResidentMb,
    int Warnings)
{
    private const string Prefix = "window-figures ";

    public string ToLine() => Prefix + string.Join(' ', new[] { FramesPerSecond, ProcessorPerWallSecond, ResidentMb, PeakResidentMb, Warnings }
        .Select(value => value.ToString("R", CultureInfo.InvariantCulture)));

    public static WindowFigures? Parse(string? line)
    {
        if (line is null || !line.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }
        var parts = line[Prefix.Length..].Split(' ');
        double Part(int i) => double.Parse(parts[i], CultureInfo.InvariantCulture);
        return parts.Length == 5 ? new WindowFigures(Part(0), Part(1), Part(2), Part(3), (int)Part(4)) : null;
    }
}
