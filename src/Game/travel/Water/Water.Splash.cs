using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Travel;

/// <summary>The kicks that start the waves at the right end of the line.</summary>
public sealed partial class Water
{
    public const float SplashMinDelay = 3f;
    public const float SplashMaxDelay = 5f;

    /// <summary>Kicks the rightmost node and schedules the next kick in 3 to 5 seconds.</summary>
    public void AddSplash()
    {
        if (NodeCount > 0)
        {
            velocities[NodeCount - 1] += GameRandom.Range(splash.X, splash.Y);
        }
        CancelInvoke(nameof(AddSplash));
        Invoke(nameof(AddSplash), GameRandom.Range(SplashMinDelay, SplashMaxDelay));
    }

    /// <summary>No further kicks; the waves die down under the damping.</summary>
    public void StopSplash() => CancelInvoke(nameof(AddSplash));
}
