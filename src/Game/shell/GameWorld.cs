using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Shell;

/// <summary>The running world, for the game's static helpers that need its camera; set by start-up.</summary>
public static class GameWorld
{
    public static World? Current { get; set; }
}
