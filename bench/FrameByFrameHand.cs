using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Bench;

/// <summary>
/// A child's finger for a scenario's driver: a tap presses on one frame and lifts a few frames
/// later, without stepping the world itself, so every frame of the tap is measured. Taps asked for
/// while the finger is down are ignored.
/// </summary>
internal sealed class FrameByFrameHand(BenchGame game)
{
    private const int FramesHeld = 3;
    private int framesLeft = -1;
    private Vector2 point;

    /// <summary>Moves the finger on by one frame; call it before each frame.</summary>
    public void Advance()
    {
        if (framesLeft > 0)
        {
            framesLeft--;
        }
        else if (framesLeft == 0)
        {
            game.Host.MouseUp(point);
            framesLeft = -1;
        }
    }

    public bool IsDown => framesLeft >= 0;

    public void Tap(GameObject target)
    {
        if (IsDown)
        {
            return;
        }
        var screen = game.World.MainCamera!.WorldToScreenPoint(target.Transform.Position);
        point = new Vector2(screen.X, screen.Y);
        game.Host.MouseDown(point);
        framesLeft = FramesHeld;
    }
}
