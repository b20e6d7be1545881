using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Tweening;

/// <summary>
/// Reads the start of a transform tween, works out its path, and writes its value back to the
/// transform. Value and volume tweens keep their numbers to themselves.
/// </summary>
internal static class TweenPose
{
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Fixes From and To once the tween really starts, and returns the path's length.</summary>
    public static float Capture(Tween tween)
    {
        var transform = tween.Target.Transform;
        switch (tween.Kind)
        {
            case TweenKind.Move:
                tween.From = tween.IsLocal ? transform.LocalPosition : transform.Position;
                tween.To = tween.Requested;
                break;
            case TweenKind.MoveBy:
                tween.From = transform.LocalPosition;
                tween.To = tween.From + AlongOwnAxes(tween.Requested, transform.LocalEulerAngles);
                return tween.Requested.Length();
            case TweenKind.Scale:
                tween.From = transform.LocalScale;
                tween.To = tween.Requested;
                break;
            case TweenKind.Rotate:
                tween.From = tween.IsLocal ? transform.LocalEulerAngles : transform.EulerAngles;
                tween.To = tween.From + ShortestTurn(tween.From, tween.Requested);
                break;
            case TweenKind.RotateBy:
                tween.From = transform.LocalEulerAngles;
                tween.To = tween.From + tween.Requested * 360f;
                break;
        }
        return Vector3.Distance(tween.From, tween.To);
    }

    public static Vector3 At(Tween tween, float eased) => tween.From + (tween.To - tween.From) * eased;

    /// <summary>The exact value a finished tween leaves behind, free of interpolation rounding.</summary>
    public static Vector3 Final(Tween tween) => tween.Kind is TweenKind.Rotate ? tween.Requested : tween.To;

    public static void Write(Tween tween, Vector3 value)
    {
        var transform = tween.Target.Transform;
        switch (tween.Kind)
        {
            case TweenKind.Move when tween.IsLocal:
            case TweenKind.MoveBy:
                transform.LocalPosition = value;
                break;
            case TweenKind.Move:
                transform.Position = value;
                break;
            case TweenKind.Scale:
                transform.LocalScale = value;
                break;
            case TweenKind.Rotate when tween.IsLocal:
            case TweenKind.RotateBy:
                transform.LocalEulerAngles = value;
                break;
            case TweenKind.Rotate:
                transform.EulerAngles = value;
                break;
        }
    }

    /// <summary>Whether two kinds write the same property of a transform, so they cannot run together.</summary>
    public static bool Conflict(TweenKind a, TweenKind b) => Property(a) != 0 && Property(a) == Property(b);

    private static int Property(TweenKind kind) => kind switch
    {
        TweenKind.Move or TweenKind.MoveBy => 1,
        TweenKind.Scale => 2,
        TweenKind.Rotate or TweenKind.RotateBy => 3,
        _ => 0,
    };

    private static Vector3 ShortestTurn(Vector3 from, Vector3 to) =>
        new(ShortestTurn(from.X, to.X), ShortestTurn(from.Y, to.Y), ShortestTurn(from.Z, to.Z));

    /// <summary>The signed turn from one angle to another, in -180..180 degrees.</summary>
    private static float ShortestTurn(float from, float to)
    {
        var turn = (to - from) % 360f;
        if (turn > 180f)
        {
            turn -= 360f;
        }
        else if (turn < -180f)
        {
            turn += 360f;
        }
        return turn;
    }

    /// <summary>The amount turned with the object, so "by (1, 0)" follows the object's own x axis.</summary>
    private static Vector3 AlongOwnAxes(Vector3 amount, Vector3 eulerAngles)
    {
        if (eulerAngles == Vector3.Zero)
        {
            return amount;
        }
        var rotation = Matrix4x4.CreateRotationZ(eulerAngles.Z * DegreesToRadians)
            * Matrix4x4.CreateRotationX(eulerAngles.X * DegreesToRadians)
            * Matrix4x4.CreateRotationY(eulerAngles.Y * DegreesToRadians);
        return Vector3.TransformNormal(amount, rotation);
    }
}
