namespace ParcelRelay.Game.Tests.Shell;

/// <summary>
/// Tests that touch the game's static state (instances, session values, the preference store)
/// run one at a time in this collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
