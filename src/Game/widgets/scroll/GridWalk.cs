using System.Numerics;

namespace ParcelRelay.Game.Widgets.Scroll;

/// <summary>
/// Counts columns and rows while walking cells in list order: a cell right of every one before it
/// opens a column; a cell farther down than every one since the last new column adds a row.
/// </summary>
internal struct GridWalk
{
    private const float Epsilon = 1e-4f;

    private float rightmost;
    private float lowest;
    private bool started;

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    public void Visit(Vector2 centre, float originY)
    {
        if (!started || centre.X > rightmost + Epsilon)
        {
            started = true;
            rightmost = centre.X;
            Columns++;
            Rows = 0;
            lowest = float.NegativeInfinity;
        }
        var distance = MathF.Abs(originY - centre.Y);
        if (distance > lowest + Epsilon)
        {
            lowest = distance;
            Rows++;
        }
    }
}
