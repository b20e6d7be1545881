namespace ParcelRelay.Engine.Animation;

/// <summary>
/// Time through something that plays once or loops, and the moments it reaches its end: once for a
/// single run (which then holds), at every wrap for a loop.
/// </summary>
internal struct PlayClock
{
    private int loopsDone;
    private bool endedOnce;

    /// <summary>Seconds played since the start (not wrapped).</summary>
    public float Time;

    public readonly bool EndedOnce => endedOnce;

    /// <summary>Moves on by <paramref name="seconds"/>; true when the end was reached during this step.</summary>
    public bool Advance(float seconds, float duration, bool loop)
    {
        Time += seconds;
        if (loop)
        {
            if (duration <= 0f)
            {
                return false;
            }
            var loops = (int)MathF.Min(Time / duration, int.MaxValue);
            var wrapped = loops > loopsDone;
            loopsDone = loops;
            return wrapped;
        }
        if (endedOnce || Time < duration)
        {
            return false;
        }
        endedOnce = true;
        return true;
    }
}
