using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Travel;

/// <summary>
/// A piece's outline for the overlap test of the travel world: points in the object's own space,
/// taken to the world with its position, rotation and scale. It is no physics shape, so scenery can
/// carry one without a body.
/// </summary>
public sealed class ParalaxOutline : Component
{
    /// <summary>Level data: the corners in the object's own units, in order around the outline.</summary>
    public Vector2[] points = Array.Empty<Vector2>();

    private Vector2[] world = Array.Empty<Vector2>();

    // The buffer is made with the piece, so a pooled piece's first overlap test costs nothing.
    protected override void Awake() => world = new Vector2[points.Length];

    /// <summary>The corners in world units, in a buffer the outline keeps (valid until the next call).</summary>
    public ReadOnlySpan<Vector2> WorldPoints()
    {
        if (world.Length != points.Length)
        {
            world = new Vector2[points.Length];
        }
        var position = Transform.Position;
        var scale = Transform.LossyScale;
        var angle = Transform.EulerAngles.Z * MathF.PI / 180f;
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        for (var i = 0; i < points.Length; i++)
        {
            var px = points[i].X * scale.X;
            var py = points[i].Y * scale.Y;
            world[i] = new Vector2(px * cos - py * sin + position.X, px * sin + py * cos + position.Y);
        }
        return world;
    }

    /// <summary>A rectangle of the given size centred on the object.</summary>
    public static Vector2[] Box(float width, float height) => new[]
    {
        new Vector2(-width / 2f, -height / 2f), new Vector2(width / 2f, -height / 2f),
        new Vector2(width / 2f, height / 2f), new Vector2(-width / 2f, height / 2f),
    };
}
