namespace ParcelRelay.Game.Travel;

/// <summary>Making pieces: the distance chain, the time-mode timer and the retry of a call that made nothing.</summary>
public partial class ParalaxLayer
{
    /// <summary>Attempts to place one piece before it is given up for this call.</summary>
    public const int PlacementAttempts = 6;

    /// <summary>Refused coins in a row before the chain waits a frame (each refusal lowers the next one's chance).</summary>
    private const int CoinRefusalsPerFrame = 8;

    private readonly List<int> candidates = new();
    private bool isStartGenerationTimer;
    private float generationTimerLeft;
    private bool isRetryPending;

    /// <summary>Whether a time-mode call is pending.</summary>
    public bool IsGenerationTimerRunning => isStartGenerationTimer;

    /// <summary>Makes one piece if it can (the time-mode timer's operation).</summary>
    public void GenerateItem() => TryGenerateItem();

    /// <summary>
    /// Makes one piece: a template chosen, an instance taken, placed and tested against the outlines
    /// already in the world up to <see cref="PlacementAttempts"/> times, accepted or given back.
    /// </summary>
    public GENERATE_RESULT TryGenerateItem()
    {
        if (!isActiveGeneration || pool is null || pool.Count == 0)
        {
            return GENERATE_RESULT.idle;
        }
        candidates.Clear();
        for (var i = 0; i < pool.Count; i++)
        {
            candidates.Add(i);
        }
        isStartGenerationTimer = false;
        StartGenerationTimer();
        var border = directionMode == DIRECTION_MODE.horizontal ? itemsOffsetY : itemsOffsetX;
        ParalaxItem? item = null;
        for (var attempt = 0; attempt < PlacementAttempts; attempt++)
        {
            if (item is null)
            {
                // A first try, or the last piece was dropped by the overlap test: a fresh choice.
                item = TakeCandidate();
                if (item is null)
                {
                    return GENERATE_RESULT.nothingPlaced;
                }
                if (item is ParalaxItemCoin && !CheckGenerationCoin())
                {
                    ReturnToPool(item);
                    return GENERATE_RESULT.coinRefused;
                }
            }
            item.Transform.Position = GetItemStartPos(item, border, out border);
            if (item.isCheckToIntersect && ParalaxController.instance is { } world
                && world.CheckItemsColliderIntersect(item, out var kept))
            {
                item = kept;
                continue;
            }
            Accept(item);
            return GENERATE_RESULT.made;
        }
        if (item is not null)
        {
            ReturnToPool(item);
        }
        return GENERATE_RESULT.nothingPlaced;
    }

    /// <summary>
    /// The distance chain's next link. A call that makes nothing must not end the chain for the rest
    /// of the run: a refused coin chooses again at once, anything else tries again next frame.
    /// </summary>
    protected void GenerateChain()
    {
        for (var i = 0; i < CoinRefusalsPerFrame; i++)
        {
            var result = TryGenerateItem();
            if (result == GENERATE_RESULT.coinRefused)
            {
                continue;
            }
            // Only ever set here: a nested link that failed must not be cleared by its caller's success.
            if (result == GENERATE_RESULT.nothingPlaced)
            {
                isRetryPending = true;
            }
            return;
        }
        isRetryPending = true;
    }

    /// <summary>Allows a coin unless the journey's collected coins say this one was taken before a restart.</summary>
    public bool CheckGenerationCoin()
    {
        coinsGeneration++;
        return ParalaxItemCoin.coinsCollect < coinsGeneration;
    }

    protected void StartGenerationTimer()
    {
        if (generationMode != GENERATION_MODE.time || isStartGenerationTimer)
        {
            return;
        }
        isStartGenerationTimer = true;
        generationTimerLeft = itemsGenerayionTime.Random();
    }

    protected void StopGenerationTimer()
    {
        if (generationMode != GENERATION_MODE.time)
        {
            return;
        }
        isStartGenerationTimer = false;
    }

    /// <summary>The timer and the pending retry run on game time, so a pause holds them.</summary>
    private void StepGeneration(float deltaTime)
    {
        if (isRetryPending && generationMode == GENERATION_MODE.distance)
        {
            isRetryPending = false;
            GenerateChain();
        }
        if (!isStartGenerationTimer)
        {
            return;
        }
        generationTimerLeft -= deltaTime;
        if (generationTimerLeft <= 0f)
        {
            isStartGenerationTimer = false;
            GenerateItem();
        }
    }

    private ParalaxItem? TakeCandidate()
    {
        var id = GetParalaxItemPrefabs(candidates);
        if (id < 0 || GetParalaxItem(id) is not { } item)
        {
            return null;
        }
        item.Init();
        if (item.Transform.Parent != Transform)
        {
            item.Transform.SetParent(Transform, false);
        }
        return item;
    }

    private void Accept(ParalaxItem item)
    {
        item.SetUserParam();
        item.OnParalaxItemShow = onItemShow;
        item.OnParalaxItemHide = onItemHide;
        list_ParalaxItem.Add(item);
        item.SetShift(0f, directionMode);
    }
}
