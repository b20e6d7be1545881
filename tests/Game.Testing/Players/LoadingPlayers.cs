using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Levels.Loading.Balloon;
using ParcelRelay.Game.Levels.Loading.Car;
using ParcelRelay.Game.Levels.Loading.Helicopter;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Levels.Loading.Car.Level_04_Car_Button;

namespace ParcelRelay.Game.Testing.Players;

/// <summary>Players of the loading family (Load_Car, Load_Helicopter, Load_Balloon).</summary>
public static partial class LevelPlayers
{
    /// <summary>What the loading players do with a finger, so they can play in any test world.</summary>
    public readonly record struct LoadingHand(Action<GameObject> Tap, Action<GameObject, float> Hold)
    {
        public static LoadingHand Of(LevelFixture game) => new(game.Tap, game.Hold);
    }

    static partial void AddLoading(Dictionary<LEVEL_TYPE, LevelMove> registry)
    {
        Add(registry, LEVEL_TYPE.Load_Car, CarLoader.Move);
        Add(registry, LEVEL_TYPE.Load_Helicopter, HelicopterLoader.Move);
        Add(registry, LEVEL_TYPE.Load_Balloon, BalloonLoader.Move);
    }

    /// <summary>
    /// Loads the car as a tidy child would: once a box is inside the car (and clear of the column on
    /// the conveyor) it works out the turn and the row that let the box slide furthest in, lower rows
    /// first, and presses one button towards them per move. It keeps no memory between moves, so it
    /// takes over from wherever a restless child left the box.
    /// </summary>
    public static class CarLoader
    {
        private const float Skin = 0.03f;
        private const float ColumnClearance = 0.32f;

        public static bool Move(LevelFixture game) =>
            game.Level is Level_04_Car_General level && !game.FadeRunning && Move(level, LoadingHand.Of(game));

        /// <summary>One press towards the best place for the sliding box; false when there is nothing to press.</summary>
        public static bool Move(Level_04_Car_General level, LoadingHand hand)
        {
            if (level.script_BoxLoadingController is not { loadingBox: { } box, isButtonEnable: true } loading
                || box.selfCollider is not { } collider || collider.Bounds.Max.X >= Level_04_Car_Layout.ConveyorX - ColumnClearance)
            {
                return false;
            }
            var (turn, shift) = BestPlace(level, loading, box);
            BUTTON_TYPE? press = turn ? BUTTON_TYPE.rotate : shift > 0 ? BUTTON_TYPE.up : shift < 0 ? BUTTON_TYPE.down : null;
            if (press is not { } type)
            {
                return false;
            }
            hand.Tap(loading.list_ControlButton.Single(b => b.selfButtonType == type).GameObject);
            return true;
        }

        /// <summary>The quarter turn (or none) and the number of steps up or down to the best place.</summary>
        public static (bool Turn, int Shift) BestPlace(Level_04_Car_General level, Level_04_Car_BoxLoadingController loading, Level_04_Car_Box box)
        {
            var car = level.script_CarController!.script_CarBody!.GameObject;
            var floor = Wall(car, "Floor").Max.Y;
            var roof = Wall(car, "Roof").Min.Y;
            var front = Wall(car, "FrontWall").Max.X;
            var bounds = box.selfCollider!.Bounds;
            var half = new Vector2(bounds.Extents.X, bounds.Extents.Y);
            var best = float.MaxValue;
            var choice = (false, 0);
            foreach (var turn in box.selfBoxType == Level_04_Car_Box.BOX_TYPE.square ? new[] { false } : new[] { false, true })
            {
                var size = turn ? new Vector2(half.Y, half.X) : half;
                for (var shift = -8; shift <= 8; shift++)
                {
                    var y = bounds.Center.Y + shift * loading.moveSpeed.Y;
                    if (y - size.Y < floor || y + size.Y > roof)
                    {
                        continue;
                    }
                    var score = StopLeft(loading, front, y, size.Y, box) + 2f * size.X + 0.001f * y;
                    if (score < best - 1e-4f)
                    {
                        best = score;
                        choice = (turn, shift);
                    }
                }
            }
            return choice;
        }

        private static Bounds Wall(GameObject car, string name) => car.FindChild(name)!.GetComponent<Collider2D>()!.Bounds;

        // Where the box's left edge would stop: the front wall or the nearest stowed box in its rows.
        private static float StopLeft(Level_04_Car_BoxLoadingController loading, float front, float y, float halfHeight, Level_04_Car_Box sliding)
        {
            var stop = front;
            foreach (var other in loading.list_CollectBox)
            {
                if (other == sliding || !other.IsAlive || other.selfCollider is not { } c)
                {
                    continue;
                }
                var b = c.Bounds;
                if (b.Min.Y < y + halfHeight - Skin && b.Max.Y > y - halfHeight + Skin)
                {
                    stop = MathF.Max(stop, b.Max.X);
                }
            }
            return stop;
        }
    }

    /// <summary>
    /// Works the loader as a careful child would: with the fork up it drives to just right of the
    /// nearest stack, lowers the fork, creeps left until the backrest meets the stack, raises the
    /// fork, drives to the helicopter and waits while the parcels go in. It reads everything from
    /// the level at each move.
    /// </summary>
    public static class HelicopterLoader
    {
        private const float ApproachGap = 0.45f;
        private const float Near = 0.04f;
        private const float UnderStack = 0.1f;

        public static bool Move(LevelFixture game) =>
            game.Level is Level_04_Helicopter_General level && !game.FadeRunning && Move(level, LoadingHand.Of(game));

        /// <summary>One tap or hold towards the next stage of the work; false when there is nothing to do but wait.</summary>
        public static bool Move(Level_04_Helicopter_General level, LoadingHand game)
        {
            if (level.script_CarController is not { } car || level.script_TouchableObjectController is not { } touch
                || car.script_ButtonController is not { } buttons || car.script_CarMove is not { } move || car.script_CarLoader is not { } fork)
            {
                return false;
            }
            var x = move.Transform.Position.X;
            if (car.List_LoadingBox.Count > 0)
            {
                return x > move.LeftBorder && Drive(game, touch, buttons, Level_04_Helicopter_Button.ARROW_TYPE.left, x - move.LeftBorder + 0.1f);
            }
            if (car.script_BoxController is not { Count: > 0 } ground)
            {
                return false;
            }
            var stackX = NearestStack(ground, x);
            if (fork.CurrentPosition == Level_04_Helicopter_CarLoader.LOADET_POSITION.up)
            {
                var target = stackX - Level_04_Helicopter_Layout.ForkOffsetX + ApproachGap;
                var dx = target - x;
                if (MathF.Abs(dx) > Near)
                {
                    return Drive(game, touch, buttons, dx > 0 ? Level_04_Helicopter_Button.ARROW_TYPE.right : Level_04_Helicopter_Button.ARROW_TYPE.left, MathF.Abs(dx));
                }
                return Tap(game, touch, buttons, Level_04_Helicopter_Button.ARROW_TYPE.down);
            }
            // Fork down: creep left until the backrest meets the stack, then, once the loader rests, lift.
            if (MathF.Abs(fork.Transform.Position.X - stackX) < UnderStack)
            {
                return Tap(game, touch, buttons, Level_04_Helicopter_Button.ARROW_TYPE.up);
            }
            return Drive(game, touch, buttons, Level_04_Helicopter_Button.ARROW_TYPE.left, ApproachGap);
        }

        private static float NearestStack(Level_04_Helicopter_BoxController ground, float x)
        {
            var best = ground.list_Boxes[0].standPos.X;
            for (var i = 1; i < ground.list_Boxes.Count; i++)
            {
                var candidate = ground.list_Boxes[i].standPos.X;
                if (MathF.Abs(candidate - x) < MathF.Abs(best - x))
                {
                    best = candidate;
                }
            }
            return best;
        }

        private static bool Answers(TouchableObjectController touch, Level_04_Helicopter_Button? button) =>
            button is { isEnable: true } && !touch.list_UnprocessedObjects.Contains(button.GameObject);

        private static bool Tap(LoadingHand game, TouchableObjectController touch, Level_04_Helicopter_ButtonController buttons,
            Level_04_Helicopter_Button.ARROW_TYPE arrow)
        {
            var button = buttons.Button(arrow);
            if (!Answers(touch, button))
            {
                return false;
            }
            game.Tap(button!.GameObject);
            return true;
        }

        private static bool Drive(LoadingHand game, TouchableObjectController touch, Level_04_Helicopter_ButtonController buttons,
            Level_04_Helicopter_Button.ARROW_TYPE arrow, float distance)
        {
            var button = buttons.Button(arrow);
            if (!Answers(touch, button))
            {
                return false;
            }
            // Held long enough to cover most of the way at top speed; short taps for the last bit.
            var seconds = distance > 0.4f ? MathF.Min(distance - 0.3f, 3f) : 0.05f;
            game.Hold(button!.GameObject, seconds);
            return true;
        }
    }

    /// <summary>Keeps the basket upright: taps the tap meter in play until it is full.</summary>
    public static class BalloonLoader
    {
        public static bool Move(LevelFixture game) =>
            game.Level is Level_04_Balloon_General level && !game.FadeRunning && Move(level, LoadingHand.Of(game));

        public static bool Move(Level_04_Balloon_General level, LoadingHand hand)
        {
            if (level.script_ButtonProgressController?.Active is not { script_TouchableObject: { } area } meter
                || level.script_TouchableObjectController?.GetWatchObject(area.GameObject) is null || meter.current_pos >= 1f)
            {
                return false;
            }
            hand.Tap(area.GameObject);
            return true;
        }
    }
}
