using System.Numerics;
using ParcelRelay.Game.Levels.Delivery;
using ParcelRelay.Game.Levels.Delivery.Balloon;
using ParcelRelay.Game.Levels.Delivery.Car;
using ParcelRelay.Game.Levels.Delivery.Helicopter;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Levels.Delivery.Ship;

namespace ParcelRelay.Game.Testing.Players;

/// <summary>Players of the travel family (Delivery_Car, Delivery_Helicopter, Delivery_Balloon).</summary>
public static partial class LevelPlayers
{
    static partial void AddTravel(Dictionary<LEVEL_TYPE, LevelMove> registry)
    {
        Add(registry, LEVEL_TYPE.Delivery_Car, CarDriver.Move);
        Add(registry, LEVEL_TYPE.Delivery_Helicopter, HelicopterPilot.Move);
        Add(registry, LEVEL_TYPE.Delivery_Balloon, BalloonPilot.Move);
    }
}

/// <summary>A driver who dismisses the hint and changes lane when a barrier comes up in the car's lane.</summary>
public static class CarDriver
{
    /// <summary>How far ahead of the car's middle a barrier makes the driver change lane.</summary>
    public const float LookAhead = 0.75f;

    public static bool Move(LevelFixture game)
    {
        if (game.Level is not Level_05_Car_General level || NextTap(level) is not { } point)
        {
            return false;
        }
        game.Tap(game.ScreenOf(point));
        return true;
    }

    /// <summary>Where the driver touches now (world units), or null when the car is best left alone.</summary>
    public static Vector3? NextTap(Level_05_Car_General level)
    {
        if (level.script_CarController is not { } car)
        {
            return null;
        }
        var carPosition = car.Transform.Position;
        if (level.IsTutorialShown)
        {
            return new Vector3(0.6f, carPosition.Y + 0.4f, 0f);
        }
        if (car.isDestroy || car.isDeactivate || !car.isMoveComplete || car.curSpeed == 0f)
        {
            return null;
        }
        var lane = LaneOf(level, carPosition.Y);
        if (!IsBlocked(level, carPosition.X, lane))
        {
            return null;
        }
        var up = lane < 1 && !IsBlocked(level, carPosition.X, lane + 1);
        var down = lane > -1 && !IsBlocked(level, carPosition.X, lane - 1);
        if (!up && !down)
        {
            return null;
        }
        var offset = up && (!down || lane < 0) ? 0.4f : -0.4f;
        return new Vector3(0.6f, carPosition.Y + offset, 0f);
    }

    private static int LaneOf(Level_05_Car_General level, float y)
    {
        var middle = level.Transform.Position.Y + Level_05_Car_Template.CarPosition.Y;
        return (int)MathF.Round((y - middle) / Level_05_Car_CarController.LaneStep);
    }

    private static bool IsBlocked(Level_05_Car_General level, float carX, int lane)
    {
        var barriers = level.GetComponentInChildren<Level_05_Car_ParalaxLayer_Barrier>();
        if (barriers is null)
        {
            return false;
        }
        foreach (var item in barriers.list_ParalaxItem)
        {
            if (item is not Level_05_Car_ParalaxItem_Barier)
            {
                continue;
            }
            var position = item.Transform.Position;
            var ahead = position.X - carX;
            if (ahead > -0.45f && ahead < LookAhead && LaneOf(level, position.Y) == lane)
            {
                return true;
            }
        }
        return false;
    }
}

/// <summary>A pilot who dismisses the hint and taps to hold a height clear of the mountains and balloons ahead.</summary>
public static class HelicopterPilot
{
    private const float Behind = 0.45f;
    private const float Ahead = 1.2f;
    private const float MountainAhead = 1.0f;
    private const float Clearance = 0.2f;

    public static bool Move(LevelFixture game)
    {
        if (game.Level is not Level_05_Helicopter_General level || NextTap(level) is not { } point)
        {
            return false;
        }
        game.Tap(game.ScreenOf(point));
        return true;
    }

    /// <summary>Where the pilot taps now (world units), or null when the helicopter is best left to fall.</summary>
    public static Vector3? NextTap(Level_05_Helicopter_General level)
    {
        var tap = new Vector3(0.6f, 0.3f, 0f);
        if (level.IsTutorialShown)
        {
            return tap;
        }
        if (level.script_HelicopterController is not { IsFlying: true } helicopter || helicopter.selfRigidbody2D is not { } body)
        {
            return null;
        }
        var position = helicopter.Transform.Position;
        var target = TargetHeight(level, position.X);
        // Below the height wanted, tap again once the last throw has nearly spent itself.
        return position.Y < target && body.Velocity.Y < 0.5f ? tap : null;
    }

    /// <summary>
    /// A height clear of the stretch ahead: over the mountains and under the balloons; when the two
    /// ask for different heights, the nearer obstacle decides.
    /// </summary>
    private static float TargetHeight(Level_05_Helicopter_General level, float x)
    {
        var floor = -0.45f;
        var ceiling = Level_05_Helicopter_HelicopterController.CeilingY;
        var nearestMountain = float.MaxValue;
        var nearestBalloon = float.MaxValue;
        foreach (var layer in level.script_ParalaxController!.list_ParalaxLayer)
        {
            foreach (var item in layer.list_ParalaxItem)
            {
                if (item is not Level_05_Helicopter_ParalaxItem_General { selfItemType: not Level_05_Helicopter_ParalaxItem_General.ITEM_TYPE.decoration } obstacle)
                {
                    continue;
                }
                var p = obstacle.Transform.Position;
                var half = obstacle.WorldSize / 2f;
                if (p.X + half.X < x - Behind || p.X - half.X > x + Ahead)
                {
                    continue;
                }
                var distance = MathF.Max(0f, p.X - half.X - x);
                if (obstacle.selfItemType == Level_05_Helicopter_ParalaxItem_General.ITEM_TYPE.barrier_mountain)
                {
                    // A mountain matters once it is near: a climb takes less time than a dive.
                    if (distance > MountainAhead)
                    {
                        continue;
                    }
                    floor = MathF.Max(floor, p.Y + half.Y + Clearance);
                    nearestMountain = MathF.Min(nearestMountain, distance);
                }
                else
                {
                    ceiling = MathF.Min(ceiling, p.Y - half.Y - Clearance);
                    nearestBalloon = MathF.Min(nearestBalloon, distance);
                }
            }
        }
        // A tap throws the helicopter about this far above where it was tapped.
        const float swing = 0.3f;
        if (floor + swing <= ceiling)
        {
            return floor;
        }
        return nearestMountain <= nearestBalloon ? floor : ceiling - swing;
    }
}

/// <summary>A pilot who dismisses the hint and holds an arrow briefly to keep the balloon in the middle of the way ahead.</summary>
public static class BalloonPilot
{
    private const float LookUp = 0.45f;
    private const float LookDown = 0.2f;
    private const float Slack = 0.06f;
    private const float HoldSeconds = 0.08f;

    public static bool Move(LevelFixture game)
    {
        if (game.Level is not Level_05_Balloon_General level)
        {
            return false;
        }
        if (level.IsTutorialShown)
        {
            game.Tap(game.ScreenOf(new Vector3(0f, 0.5f, 0f)));
            return true;
        }
        if (NextArrow(level) is not { } arrow)
        {
            return false;
        }
        game.Hold(arrow.GameObject, HoldSeconds);
        return true;
    }

    /// <summary>The arrow to hold now, or null when the balloon drifts the right way (or cannot be steered).</summary>
    public static Level_04_Balloon_Button? NextArrow(Level_05_Balloon_General level)
    {
        if (level.script_BalloonController is not { IsFlying: true } balloon || balloon.selfRigidbody2D is not { } body
            || level.script_ButtonController is not { } buttons || level.script_TouchableObjectController is not { } touch)
        {
            return null;
        }
        var position = balloon.Transform.Position;
        var target = SafeMiddle(level, position);
        var ahead = position.X + body.Velocity.X * 0.4f;
        var side = ahead < target - Slack ? Level_04_Balloon_Button.ARROW_TYPE.right
            : ahead > target + Slack ? Level_04_Balloon_Button.ARROW_TYPE.left
            : (Level_04_Balloon_Button.ARROW_TYPE?)null;
        if (side is null)
        {
            return null;
        }
        foreach (var button in buttons.list_Buttons)
        {
            if (button.selfArrowType == side && !touch.list_UnprocessedObjects.Contains(button.GameObject))
            {
                return button;
            }
        }
        return null;
    }

    /// <summary>The middle of the way left open by every wall piece beside the balloon or just above it.</summary>
    private static float SafeMiddle(Level_05_Balloon_General level, Vector3 position)
    {
        var left = -10f;
        var right = 10f;
        foreach (var wall in level.list_ParalaxLayerMountain)
        {
            foreach (var item in wall.list_ParalaxItem)
            {
                var p = item.Transform.Position;
                var half = item.WorldSize / 2f;
                if (p.Y + half.Y < position.Y - LookDown || p.Y - half.Y > position.Y + LookUp)
                {
                    continue;
                }
                if (p.X < 0f)
                {
                    left = MathF.Max(left, p.X + half.X);
                }
                else
                {
                    right = MathF.Min(right, p.X - half.X);
                }
            }
        }
        return left < -5f || right > 5f ? position.X : (left + right) / 2f;
    }
}
