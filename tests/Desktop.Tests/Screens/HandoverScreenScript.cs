using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Handover;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Launch;

namespace ParcelRelay.Desktop.Tests.Screens;

/// <summary>
/// Plays the hand-over headless, before the window draws its first frame, up to its big moment:
/// the parcel unwrapped and opened, the recipient laughing, the toy risen in its turning rays and
/// the balloons on their way up.
/// </summary>
internal static class HandoverScreenScript
{
    public const string ToyRisen = "Final_ToyRisen";

    public static TourStop Stop() => new(ToyRisen, world => Play(ScreenTour.Restart(world, LEVEL_TYPE.Final)));

    private static void Play(HeadlessHost host)
    {
        var world = host.World;
        for (var tap = 0; tap < 2; tap++)
        {
            if (!host.StepUntil(() => Level(world)?.script_BoxGiftController is { IsWaitingForTap: true }, 1200))
            {
                throw new InvalidOperationException("the parcel never waited for its tap");
            }
            var box = Level(world)!.script_BoxGiftController!;
            var screen = world.MainCamera!.WorldToScreenPoint(box.Transform.Position);
            host.MouseDown(new Vector2(screen.X, screen.Y));
            host.Step();
            host.MouseUp(new Vector2(screen.X, screen.Y));
            host.Step();
        }
        if (!host.StepUntil(() => Level(world) is { IsRewardPaid: true }, 1200))
        {
            throw new InvalidOperationException("the toy never rose");
        }
        // Let the first balloons come into view and the coins fly.
        host.StepSeconds(1.5f);
    }

    private static Level_06_General? Level(World world) =>
        GamesMainTouchableController.instance is Level_06_General level && level.World == world ? level : null;
}
