using ParcelRelay.Engine.Core;

namespace ParcelRelay.Launch;

/// <summary>One picture of a screenshot tour: its file name (without ".png") and how the game is brought to it.</summary>
/// <param name="Arrange">Plays the world (headless, between two drawn frames) up to the moment of the picture.</param>
public sealed record TourStop(string Name, Action<World> Arrange);
