using System.Globalization;

namespace ParcelRelay.Bench.Window;

/// <summary>What one windowed run measured over its measuring span, as the child process prints it.</summary>
/// <param name="FramesPerSecond">Frames stepped and offered for drawing.</param>
/// <param name="DrawnPerSecond">Frames really drawn and presented: the game leaves out frames that look like the last.</param>
internal sealed record WindowFigures(double FramesPerSecond, double DrawnPerSecond, double ProcessorPerWallSecond, double ResidentMb,
    double PeakResidentMb, int Warnings)
{
    private const string Prefix = "window-figures ";

    public string ToLine() => Prefix + string.Join(' ', new[] { FramesPerSecond, DrawnPerSecond, ProcessorPerWallSecond, ResidentMb, PeakResidentMb, Warnings }
        .Select(value => value.ToString("R", CultureInfo.InvariantCulture)));

    public static WindowFigures? Parse(string? line)
    {
        if (line is null || !line.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }
        var parts = line[Prefix.Length..].Split(' ');
        double Part(int i) => double.Parse(parts[i], CultureInfo.InvariantCulture);
        return parts.Length == 6 ? new WindowFigures(Part(0), Part(1), Part(2), Part(3), Part(4), (int)Part(5)) : null;
    }
}
