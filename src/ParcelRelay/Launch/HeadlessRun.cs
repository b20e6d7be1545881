using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Hosting;

namespace ParcelRelay.Launch;

/// <summary>Runs the game with no window for a number of frames (smoke runs on build machines).</summary>
public static class HeadlessRun
{
    public static int Run(World world, Action<World> start, int frames)
    {
        start(world);
        var host = new HeadlessHost(world);
        for (var i = 0; i < frames && !world.QuitRequested; i++)
        {
            host.Step();
        }
        world.Preferences.Flush();
        world.Log.Info($"ran {world.Clock.FrameCount} frames without a window");
        return ExitCodes.Ok;
    }
}
