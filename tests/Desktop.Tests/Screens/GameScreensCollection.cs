namespace ParcelRelay.Desktop.Tests.Screens;

/// <summary>
/// The scripted walk through the game clicks after fixed waits; another game drawing with the
/// software renderer at the same time slows its frames enough to miss a step, so it runs alone.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameScreensCollection
{
    public const string Name = "Game screens";
}
