using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Levels.Loading.Car;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Levels.Loading.Car.Level_04_Car_Button;

namespace ParcelRelay.Game.Testing.Players;

/// <summary>Players of the loading family (Load_Car, Load_Helicopter, Load_Balloon).</summary>
public static partial class LevelPlayers
{
    static partial void AddLoading(Dictionary<LEVEL_TYPE, LevelMove> registry)
    {
        Add(registry, LEVEL_TYPE.Load_Car, CarLoader.Move);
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
            game.Level is Level_04_Car_General level && !game.FadeRunning && Move(level, button => game.Tap(button.GameObject));

        /// <summary>One press towards the best place for the sliding box; false when there is nothing to press.</summary>
        public static bool Move(Level_04_Car_General level, Action<Level_04_Car_Button> tap)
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
            tap(loading.list_ControlButton.Single(b => b.selfButtonType == type));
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
}
