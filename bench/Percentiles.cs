namespace ParcelRelay.Bench;

internal static class Percentiles
{
    /// <summary>The nearest-rank percentile: the smallest value with at least that fraction of values at or below it.</summary>
    public static double Of(double[] values, double fraction)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
