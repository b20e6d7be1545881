using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Shell;

/// <summary>Builds the game's long-lived scene in a fresh world; every host calls this once.</summary>
public static class GameBootstrap
{
    public static void Start(World world)
    {
    }
}
