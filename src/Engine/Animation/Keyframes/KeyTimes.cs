namespace ParcelRelay.Engine.Animation;

internal static class KeyTimes
{
    /// <summary>The last index whose time is at or before <paramref name="time"/>, or -1 before the first.</summary>
    public static int IndexAtOrBefore(float[] times, float time)
    {
        var low = 0;
        var high = times.Length - 1;
        var found = -1;
        while (low <= high)
        {
            var middle = (low + high) >> 1;
            if (times[middle] <= time)
            {
                found = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        return found;
    }
}
