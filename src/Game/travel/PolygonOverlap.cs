using System.Numerics;

namespace ParcelRelay.Game.Travel;

/// <summary>
/// Whether two closed outlines overlap: a corner of one inside the other (even-odd rule), or two
/// edges crossing. Outlines that only touch along a line do not count.
/// </summary>
public static class PolygonOverlap
{
    public static bool Overlaps(ReadOnlySpan<Vector2> first, ReadOnlySpan<Vector2> second)
    {
        if (first.Length < 3 || second.Length < 3)
        {
            return false;
        }
        for (var i = 0; i < second.Length; i++)
        {
            if (Contains(first, second[i]))
            {
                return true;
            }
        }
        for (var i = 0; i < first.Length; i++)
        {
            if (Contains(second, first[i]))
            {
                return true;
            }
        }
        return AnyEdgesCross(first, second);
    }

    /// <summary>Even-odd test along a ray coming from well left of the outline.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var minX = float.MaxValue;
        var maxX = float.MinValue;
        for (var i = 0; i < polygon.Length; i++)
        {
            minX = MathF.Min(minX, polygon[i].X);
            maxX = MathF.Max(maxX, polygon[i].X);
        }
        var start = new Vector2(minX - (maxX - minX) - 1f, point.Y);
        var crossings = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            if (SegmentsCross(start, point, a, b))
            {
                crossings++;
            }
        }
        return (crossings & 1) == 1;
    }

    private static bool AnyEdgesCross(ReadOnlySpan<Vector2> first, ReadOnlySpan<Vector2> second)
    {
        for (var i = 0; i < second.Length; i++)
        {
            var c = second[i];
            var d = second[(i + 1) % second.Length];
            for (var j = 0; j < first.Length; j++)
            {
                var a = first[j];
                var b = first[(j + 1) % first.Length];
                if (BoxesOverlapStrictly(a, b, c, d) && SegmentsCross(a, b, c, d))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static bool BoxesOverlapStrictly(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        MathF.Min(a.X, b.X) < MathF.Max(c.X, d.X) && MathF.Min(c.X, d.X) < MathF.Max(a.X, b.X)
        && MathF.Min(a.Y, b.Y) < MathF.Max(c.Y, d.Y) && MathF.Min(c.Y, d.Y) < MathF.Max(a.Y, b.Y);

    /// <summary>Each segment's ends lie on different sides of the other (a point on the line counts as the negative side).</summary>
    private static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Side(a, b, c) != Side(a, b, d) && Side(c, d, a) != Side(c, d, b);

    private static bool Side(Vector2 from, Vector2 to, Vector2 point)
    {
        var direction = to - from;
        var toPoint = point - from;
        return direction.X * toPoint.Y - direction.Y * toPoint.X > 0f;
    }
}
