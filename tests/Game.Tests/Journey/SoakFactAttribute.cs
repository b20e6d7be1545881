namespace ParcelRelay.Game.Tests.Journey;

/// <summary>A long run, skipped unless PARCEL_SOAK=1 (the benchmark's --soak mode sets it), so it stays out of CI.</summary>
public sealed class SoakFactAttribute : FactAttribute
{
    public const string Variable = "PARCEL_SOAK";

    public SoakFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1")
        {
            Skip = $"a soak run of several minutes: set {Variable}=1 or run the benchmark with --soak";
        }
    }
}
