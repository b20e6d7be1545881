using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Tests.Shell;

/// <summary>Counts the calls of the operations a fade names at its end.</summary>
public sealed class FadeRecorder : Component
{
    public int DoneCalls { get; private set; }

    private void Done() => DoneCalls++;
}
