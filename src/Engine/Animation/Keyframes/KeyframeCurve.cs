namespace ParcelRelay.Engine.Animation;

/// <summary>
/// Keys of one animated value with one or more components (x and y, or r, g, b and a), each key
/// either blending linearly into the next or holding until it (stepped). Sampling allocates nothing.
/// </summary>
public sealed class KeyframeCurve
{
    private readonly float[] times;
    private readonly float[] values;
    private readonly bool[] stepped;

    /// <param name="times">Key times in seconds, ascending.</param>
    /// <param name="values">Per key <paramref name="components"/> values, key after key.</param>
    /// <param name="stepped">Per key: hold this key's value until the next key.</param>
    public KeyframeCurve(float[] times, float[] values, bool[] stepped, int components)
    {
        if (times.Length == 0 || values.Length != times.Length * components || stepped.Length != times.Length)
        {
            throw new ArgumentException("a curve needs at least one key and matching values");
        }
        this.times = times;
        this.values = values;
        this.stepped = stepped;
        Components = components;
    }

    public int Components { get; }

    public int KeyCount => times.Length;

    /// <summary>The time of the last key: how long the curve runs.</summary>
    public float Duration => times[^1];

    /// <summary>
    /// Finds where <paramref name="time"/> falls: the key at or before it and how far (0..1) the value
    /// has moved towards the next key. Before the first key and after the last the end key holds.
    /// </summary>
    public void Locate(float time, out int key, out float blend)
    {
        key = KeyTimes.IndexAtOrBefore(times, time);
        blend = 0f;
        if (key < 0)
        {
            key = 0;
            return;
        }
        if (key >= times.Length - 1 || stepped[key])
        {
            return;
        }
        var span = times[key + 1] - times[key];
        blend = span > 0f ? (time - times[key]) / span : 1f;
    }

    /// <summary>One component's value at a place found by <see cref="Locate"/>.</summary>
    public float Value(int key, float blend, int component)
    {
        var from = values[key * Components + component];
        if (blend <= 0f)
        {
            return from;
        }
        var to = values[(key + 1) * Components + component];
        return from + (to - from) * blend;
    }
}
