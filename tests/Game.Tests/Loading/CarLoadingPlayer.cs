using System.Numerics;
using ParcelRelay.Game.Levels.Loading.Car;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Levels.Loading.Car.Level_04_Car_Button;

namespace ParcelRelay.Game.Tests.Loading;

/// <summary>
/// Plays the car loading level as a tidy child would: as soon as a box is inside the car it picks
/// the row and turn that let the box slide furthest in, and presses the buttons to get there.
/// </summary>
internal sealed class CarLoadingPlayer(GameTestWorld game)
{
    private const float Skin = 0.03f;
    private readonly Queue<BUTTON_TYPE> presses = new();
    private Level_04_Car_Box? planned;

    public Level_04_Car_General? Level => game.LiveLevels().OfType<Level_04_Car_General>().FirstOrDefault();

    /// <summary>Plays until the condition holds; false if the level went first or time ran out.</summary>
    public bool PlayUntil(Func<bool> condition, float maxSeconds = 120f)
    {
        var first = Level;
        for (var i = 0; i < maxSeconds * 60f; i++)
        {
            if (Level != first)
            {
                return false;
            }
            if (condition())
            {
                return true;
            }
            Act(first!);
        }
        return false;
    }

    /// <summary>Plays until the level is gone; true when the next level is the map (a failure builds the car level again).</summary>
    public bool Play(float maxSeconds = 120f)
    {
        var first = Level;
        if (first is null || PlayUntil(() => false, maxSeconds))
        {
            return false;
        }
        game.Host.StepUntil(() => game.LiveLevels().Count > 0, 10);
        return game.LiveLevels() is [{ currentLevel: LEVEL_TYPE.Map }];
    }

    private void Act(Level_04_Car_General level)
    {
        var loading = level.script_BoxLoadingController!;
        if (loading.loadingBox is { } box && loading.isButtonEnable && box != planned && IsClearOfColumn(box))
        {
            planned = box;
            Plan(loading, box);
        }
        if (presses.Count > 0 && loading.loadingBox == planned && loading.isButtonEnable)
        {
            var button = loading.list_ControlButton.Single(b => b.selfButtonType == presses.Peek());
            presses.Dequeue();
            game.Host.Click(DefaultView.ScreenOf(button.Transform.Position));
            return;
        }
        game.Host.Step();
    }

    private static bool IsClearOfColumn(Level_04_Car_Box box) =>
        box.selfCollider!.Bounds.Max.X < Level_04_Car_Layout.ConveyorX - 0.32f;

    /// <summary>Tries each turn and row and keeps the one whose box would stop furthest in, lower rows first.</summary>
    private void Plan(Level_04_Car_BoxLoadingController loading, Level_04_Car_Box box)
    {
        presses.Clear();
        var car = Level!.script_CarController!.script_CarBody!.GameObject;
        var floor = car.FindChild("Floor")!.GetComponent<ParcelRelay.Engine.Physics.Collider2D>()!.Bounds.Max.Y;
        var roof = car.FindChild("Roof")!.GetComponent<ParcelRelay.Engine.Physics.Collider2D>()!.Bounds.Min.Y;
        var front = car.FindChild("FrontWall")!.GetComponent<ParcelRelay.Engine.Physics.Collider2D>()!.Bounds.Max.X;
        var bounds = box.selfCollider!.Bounds;
        var half = new Vector2(bounds.Extents.X, bounds.Extents.Y);
        var best = float.MaxValue;
        (bool Turn, int Shift) choice = (false, 0);
        foreach (var turn in box.selfBoxType == Level_04_Car_Box.BOX_TYPE.square ? new[] { false } : new[] { false, true })
        {
            var size = turn ? new Vector2(half.Y, half.X) : half;
            for (var shift = -8; shift <= 8; shift++)
            {
                var y = bounds.Center.Y + shift * Level_04_Car_Layout.ShiftStep;
                if (y - size.Y < floor || y + size.Y > roof)
                {
                    continue;
                }
                var score = StopLeft(loading, front, y, size.Y, box) + 2f * size.X + 0.001f * y;
                if (score < best)
                {
                    best = score;
                    choice = (turn, shift);
                }
            }
        }
        if (choice.Turn)
        {
            presses.Enqueue(BUTTON_TYPE.rotate);
        }
        for (var i = 0; i < Math.Abs(choice.Shift); i++)
        {
            presses.Enqueue(choice.Shift > 0 ? BUTTON_TYPE.up : BUTTON_TYPE.down);
        }
    }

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
