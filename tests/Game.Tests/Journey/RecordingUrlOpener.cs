using ParcelRelay.Engine.Platform;

namespace ParcelRelay.Game.Tests.Journey;

/// <summary>Stands in for the platform's browser: remembers every address instead of opening it.</summary>
internal sealed class RecordingUrlOpener(bool succeeds = true) : IUrlOpener
{
    public List<Uri> Opened { get; } = new();

    public bool TryOpen(Uri address, out string failure)
    {
        Opened.Add(address);
        failure = succeeds ? "" : "the browser is broken";
        return succeeds;
    }
}
