using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Game.Testing;

/// <summary>A child's hand: taps, drags and holds at screen points, or on objects through the camera.</summary>
public sealed partial class LevelFixture
{
    /// <summary>Presses and releases on an object, a frame apart.</summary>
    public void Tap(GameObject target) => Tap(ScreenOf(target));

    public void Tap(Vector2 screen)
    {
        Host.MouseDown(screen);
        Step();
        Host.MouseUp(screen);
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames, rests and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20, int restFrames = 12)
    {
        Host.MouseDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Host.MouseMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Step(restFrames);
        Host.MouseUp(to);
        Step();
    }

    public void Drag(GameObject from, GameObject to, int frames = 40) => Drag(ScreenOf(from), ScreenOf(to), frames);

    /// <summary>Presses and keeps the finger still for <paramref name="seconds"/>, then lets go.</summary>
    public void Hold(Vector2 screen, float seconds)
    {
        Host.MouseDown(screen);
        StepSeconds(seconds);
        Host.MouseUp(screen);
        Step();
    }

    public void Hold(GameObject target, float seconds) => Hold(ScreenOf(target), seconds);

    /// <summary>The Escape key, the device's back key.</summary>
    public void PressBack()
    {
        World.Input.ReportBack();
        Step();
    }

    /// <summary>Where the camera shows <paramref name="target"/>: the middle of what a hit test looks at.</summary>
    public Vector2 ScreenOf(GameObject target) => ScreenOf(TapPoint(target));

    public Vector2 ScreenOf(Vector3 world)
    {
        var screen = World.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The middle of the object's sprite, else of its box collider, else its place.</summary>
    public static Vector3 TapPoint(GameObject target)
    {
        if (target.GetComponent<SpriteRenderer>() is { Sprite: not null } sprite)
        {
            return sprite.Bounds.Center;
        }
        var position = target.Transform.Position;
        if (target.GetComponent<BoxCollider2D>() is { } box)
        {
            return position + new Vector3(box.Offset, 0f);
        }
        return position;
    }
}
