using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Travel;

/// <summary>
/// One layer of the travel world: it moves its items by its share of the world speed (plus a speed
/// of its own), makes new ones from its pool by distance or by time, and lets them go when they have
/// left the view. Placement and generation live in the partial files beside this one.
/// </summary>
public partial class ParalaxLayer : Component
{
    /// <summary>Level data: the templates of this layer's pieces.</summary>
    public List<IObjectTemplate> prefabObjectList = new();

    public DIRECTION_MODE directionMode = DIRECTION_MODE.horizontal;
    public GENERATION_MODE generationMode = GENERATION_MODE.distance;
    public VERTICAL_ALIGN verticalAlign = VERTICAL_ALIGN.center;

    /// <summary>Level data: this layer's share of the world speed (nearer layers move faster).</summary>
    public float speedKoef = 1f;

    /// <summary>Level data: a speed of the layer's own, added to its share of the world speed.</summary>
    public float selfItemSpeed;

    /// <summary>Level data: the random gap along x and the random offset along y (and the other way round when vertical).</summary>
    public FloatRange itemsOffsetX = FloatRange.Zero;
    public FloatRange itemsOffsetY = FloatRange.Zero;

    /// <summary>Level data: the delay between two pieces in time mode.</summary>
    public FloatRange itemsGenerayionTime = new(1f, 2f);

    /// <summary>Level data: where the first piece stands, in half view widths from the centre (−1: on the left edge).</summary>
    public float startGeneraionKoef = -1f;

    public readonly List<ParalaxItem> list_ParalaxItem = new();

    public actionParalaxLayer? OnParalaxLayerGenerationComplete;
    public actionParalaxLayer? OnParalaxLayerGenerationLayerDestroy;

    public int coinsGeneration;
    public float curSpeed;

    protected ObjectPoolControllerList? pool;
    private bool isActiveGeneration = true;
    private actionParalaxItem? onItemShow;
    private actionParalaxItem? onItemHide;

    public ObjectPoolControllerList? Pool => pool;

    /// <summary>Whether the layer still makes pieces. Switched off, its pieces still beyond the edge go at once.</summary>
    public bool IsActiveGeneration
    {
        get => isActiveGeneration;
        set
        {
            isActiveGeneration = value;
            if (value)
            {
                return;
            }
            StopGenerationTimer();
            isRetryPending = false;
            for (var i = list_ParalaxItem.Count - 1; i >= 0; i--)
            {
                var item = list_ParalaxItem[i];
                if (!item.IsShow)
                {
                    list_ParalaxItem.RemoveAt(i);
                    ReturnToPool(item);
                }
            }
            // Nothing left to wait for: the layer is finished now, not at a leave that will never come.
            if (list_ParalaxItem.Count == 0 && generationMode == GENERATION_MODE.distance)
            {
                OnParalaxLayerGenerationComplete?.Invoke(this);
            }
        }
    }

    /// <summary>Makes the pool with its idle instances up front (see <see cref="PreparePool"/>), then (by distance) fills the view.</summary>
    public virtual void Init()
    {
        onItemShow ??= OnParalaxItemShow;
        onItemHide ??= OnParalaxItemHide;
        coinsGeneration = 0;
        curSpeed = 0f;
        if (pool is null)
        {
            pool = new ObjectPoolControllerList(World, Transform, prefabObjectList);
            PreparePool(pool);
        }
        if (generationMode == GENERATION_MODE.distance)
        {
            GenerateChain();
        }
    }

    /// <summary>The world's speed reaches the layer: its share moves it, and (by time) runs its timer.</summary>
    public virtual void SetSpeed(float speed)
    {
        curSpeed = speedKoef * speed;
        if (curSpeed != 0f)
        {
            StartGenerationTimer();
        }
        else
        {
            StopGenerationTimer();
        }
    }

    protected override void Update() => StepLayer(World.Clock.DeltaTime);

    /// <summary>Moves every item (last to first: an item may leave the list during its own step).</summary>
    protected void StepLayer(float deltaTime)
    {
        if (World.Clock.TimeScale == 0f)
        {
            return;
        }
        StepGeneration(deltaTime);
        var speed = curSpeed + selfItemSpeed;
        if (speed == 0f)
        {
            return;
        }
        var shift = speed * deltaTime;
        for (var i = list_ParalaxItem.Count - 1; i >= 0; i--)
        {
            if (i < list_ParalaxItem.Count)
            {
                list_ParalaxItem[i].SetShift(shift, directionMode);
            }
        }
    }

    protected virtual void OnParalaxItemShow(ParalaxItem item)
    {
        if (generationMode == GENERATION_MODE.distance)
        {
            GenerateChain();
        }
    }

    protected virtual void OnParalaxItemHide(ParalaxItem item)
    {
        list_ParalaxItem.Remove(item);
        if (!isActiveGeneration && list_ParalaxItem.Count == 0 && generationMode == GENERATION_MODE.distance)
        {
            OnParalaxLayerGenerationComplete?.Invoke(this);
        }
        OnParalaxLayerGenerationLayerDestroy?.Invoke(this);
    }

    /// <summary>Puts a piece back in its pool (or destroys one that has none).</summary>
    protected void ReturnToPool(ParalaxItem item)
    {
        if (item.objectPool is { } itemPool)
        {
            itemPool.addObject(item);
        }
        else if (item.IsAlive)
        {
            item.GameObject.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        list_ParalaxItem.Clear();
    }
}
