namespace ParcelRelay.Bench;

/// <summary>What one measured run gives: step and draw-list times in milliseconds, and allocation.</summary>
internal readonly record struct FrameFigures(
    int Frames,
    double StepMedian,
    double StepP99,
    double DrawMedian,
    double DrawP99,
    double BytesPerFrame,
    int FramesAllocating,
    int Quads)
{
    public const double StepBudgetMs = 1.0;

    /// <summary>The frame number (counted from the end of the set-up) of the first measured frame.</summary>
    public int FirstMeasuredFrame { get; init; }

    /// <summary>Bytes allocated in each measured frame, to find what allocates.</summary>
    public long[] BytesByFrame { get; init; } = [];

    public bool WithinBudget => StepP99 <= StepBudgetMs && BytesPerFrame == 0;
}
