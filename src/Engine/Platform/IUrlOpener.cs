namespace ParcelRelay.Engine.Platform;

/// <summary>
/// Hands a web address to the platform's own browser or store app. The game never opens
/// addresses itself: each host plugs in what its platform offers, or nothing.
/// </summary>
public interface IUrlOpener
{
    /// <summary>Asks the platform to open <paramref name="address"/>; false with a reason when it could not.</summary>
    bool TryOpen(Uri address, out string failure);
}
