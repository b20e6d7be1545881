namespace ParcelRelay.Game.Testing;

/// <summary>A scripted play that could not go on: what it waited for never came, or a move was impossible.</summary>
public sealed class LevelPlayException(string message) : Exception(message);
