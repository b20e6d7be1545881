namespace ParcelRelay.Game.Tests.Audio;

/// <summary>The controller keeps static state (its instance and switches); its tests run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AudioControllerTestCollection
{
    public const string Name = "Audio controller";
}
