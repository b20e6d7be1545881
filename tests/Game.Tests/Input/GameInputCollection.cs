namespace ParcelRelay.Game.Tests.Input;

/// <summary>The input tests share the level controller's static instance, so they run one at a time.</summary>
[CollectionDefinition("GameInput", DisableParallelization = true)]
public sealed class GameInputCollection
{
}
