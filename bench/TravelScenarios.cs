using ParcelRelay.Game.Levels.Delivery;
using ParcelRelay.Game.Levels.Delivery.Balloon;
using ParcelRelay.Game.Levels.Delivery.Car;
using ParcelRelay.Game.Levels.Delivery.Helicopter;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Bench;

/// <summary>
/// The journeys at their busiest: every layer filled and moving at full speed, the longest journey,
/// pools grown to their peak. The vehicle's collider is off while it is measured, so the stretch is
/// steady travel: no crash ends it, and no obstacle lies inside the vehicle for seconds (a trigger
/// pair that stays overlapped costs the physics library about 120 bytes a step, which in play
/// happens only while a vehicle blinks after a crash).
/// </summary>
internal static class TravelScenarios
{
    private const float HoverY = 0.1f;

    /// <summary>Travel before measuring: every pool has grown to the most pieces its layer ever shows at once.</summary>
    private const float SettleSeconds = 40f;

    public static IReadOnlyList<GameScenario> All { get; } =
    [
        new("car delivery, driving", CarDriving),
        new("helicopter delivery, flying", HelicopterFlying, KeepHovering),
        new("balloon delivery, rising", BalloonRising),
    ];

    private static BenchGame CarDriving()
    {
        var game = StartJourney(LEVEL_TYPE.Delivery_Car, out var level);
        var car = ((Level_05_Car_General)level).script_CarController!;
        game.StepUntil(() => car.curSpeed <= -0.99f, "the car to drive at full speed");
        car.selfBoxCollider2D!.Enabled = false;
        return Report(game, level, "car");
    }

    private static BenchGame HelicopterFlying()
    {
        var game = StartJourney(LEVEL_TYPE.Delivery_Helicopter, out var level);
        var helicopter = ((Level_05_Helicopter_General)level).script_HelicopterController!;
        game.StepUntil(() => helicopter.IsFlying, "the helicopter to fly");
        helicopter.selfCollider!.Enabled = false;
        game.StepUntil(() =>
        {
            KeepHovering(game, 0);
            return level.script_ParalaxController!.WorldSpeed <= -0.99f;
        }, "the helicopter to fly at full speed");
        return Report(game, level, "helicopter", KeepHovering);
    }

    // Taps keep the helicopter in the middle of the sky, as a child's would.
    private static void KeepHovering(BenchGame game, int frame)
    {
        if (game.Level is Level_05_Helicopter_General { script_HelicopterController: { IsFlying: true } helicopter }
            && helicopter.Transform.Position.Y < HoverY && helicopter.selfRigidbody2D is { Velocity.Y: < 0f })
        {
            helicopter.OnTap();
        }
    }

    private static BenchGame BalloonRising()
    {
        var game = StartJourney(LEVEL_TYPE.Delivery_Balloon, out var level);
        var balloon = ((Level_05_Balloon_General)level).script_BalloonController!;
        game.StepUntil(() => balloon.IsFlying && level.script_ParalaxController!.WorldSpeed <= -0.32f, "the balloon to rise at full speed");
        balloon.selfCollider2D!.Enabled = false;
        return Report(game, level, "balloon");
    }

    // The level up, its hint dismissed with a tap in the sky.
    private static BenchGame StartJourney(LEVEL_TYPE type, out DeliveryLevel level)
    {
        // The longest journey, so the measured stretch ends before the journey does.
        var game = new BenchGame(type);
        GamesMainConfig.deliverySpeedType = GamesMainEnums.DELIVERY_SPEED_TYPE.high;
        game.WaitForLevel(type);
        var journey = (DeliveryLevel)game.Level!;
        game.StepUntil(() => journey.IsTutorialShown, "the hint");
        var screen = game.World.MainCamera!.WorldToScreenPoint(new System.Numerics.Vector3(0.6f, 0.6f, 0f));
        var point = new System.Numerics.Vector2(screen.X, screen.Y);
        game.Host.MouseDown(point);
        game.Host.Step();
        game.Host.MouseUp(point);
        game.StepSeconds(1f);
        level = journey;
        return game;
    }

    private static BenchGame Report(BenchGame game, DeliveryLevel level, string name, Action<BenchGame, int>? keepGoing = null)
    {
        for (var frame = 0; frame < SettleSeconds * 60f; frame++)
        {
            keepGoing?.Invoke(game, frame);
            game.Host.Step();
        }
        Console.WriteLine($"{name} delivery: {level.script_ParalaxController!.LiveItemCount} pieces live in the world when measured");
        return game;
    }
}
