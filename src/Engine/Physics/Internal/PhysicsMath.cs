using System.Numerics;
using ParcelRelay.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace ParcelRelay.Engine.Physics.Internal;

/// <summary>Conversions between the engine's numbers and the physics library's.</summary>
internal static class PhysicsMath
{
    public const float ToRadians = MathF.PI / 180f;
    public const float ToDegrees = 180f / MathF.PI;

    public static AVector2 ToNative(Vector2 v) => new(v.X, v.Y);

    public static Vector2 FromNative(AVector2 v) => new(v.X, v.Y);

    public static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    /// <summary>The body's frame: the object's place and z turn, without its scale.</summary>
    public static Matrix4x4 BodyFrame(Vector2 position, float radians) =>
        Matrix4x4.CreateRotationZ(radians) * Matrix4x4.CreateTranslation(position.X, position.Y, 0f);

    /// <summary>Maps a collider's local points into the local space of the body it is fixed to.</summary>
    public static Matrix4x4 ColliderToBody(Transform collider, Vector2 bodyPosition, float bodyRadians)
    {
        Matrix4x4.Invert(BodyFrame(bodyPosition, bodyRadians), out var toBody);
        return collider.WorldMatrix * toBody;
    }

    public static AVector2 Apply(Matrix4x4 matrix, Vector2 point)
    {
        var p = Vector3.Transform(new Vector3(point, 0f), matrix);
        return new AVector2(p.X, p.Y);
    }

    /// <summary>The world box around points given in the transform's local space.</summary>
    public static Bounds WorldBox(Transform transform, ReadOnlySpan<Vector2> localPoints)
    {
        var matrix = transform.WorldMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < localPoints.Length; i++)
        {
            var p = Vector3.Transform(new Vector3(localPoints[i], 0f), matrix);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        if (localPoints.Length == 0)
        {
            return new Bounds(matrix.Translation, Vector3.Zero);
        }
        return new Bounds(new Vector3((min + max) / 2f, matrix.Translation.Z), new Vector3((max - min) / 2f, 0f));
    }
}
