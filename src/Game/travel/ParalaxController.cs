using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Game.Travel;

/// <summary>
/// The travel world: its layers, the world speed that drives them (animated, so the world starts,
/// brakes and speeds up smoothly) and the overlap test that keeps new pieces apart across all layers.
/// </summary>
public class ParalaxController : Component
{
    public static ParalaxController? instance;

    /// <summary>Level data: the layers, in the order the overlap test walks them.</summary>
    public List<ParalaxLayer> list_ParalaxLayer = new();

    private float worldSpeed;
    private Action<float>? applySpeed;

    public float WorldSpeed => worldSpeed;

    /// <summary>Pieces in the world across all layers (shown or waiting beyond the edge).</summary>
    public int LiveItemCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < list_ParalaxLayer.Count; i++)
            {
                count += list_ParalaxLayer[i].list_ParalaxItem.Count;
            }
            return count;
        }
    }

    /// <summary>Becomes the world the layers test against, stands still, and starts each layer.</summary>
    public virtual void Init()
    {
        instance = this;
        worldSpeed = 0f;
        for (var i = 0; i < list_ParalaxLayer.Count; i++)
        {
            list_ParalaxLayer[i].Init();
        }
    }

    /// <summary>Animates the world speed to <paramref name="toSpeed"/>; a time of 0 takes effect at once.</summary>
    public void SetSpeed(float toSpeed, float time, EaseType easeType)
    {
        World.Tweens.Stop(GameObject);
        if (time <= 0f)
        {
            OnSetSpeedUpdate(toSpeed);
            return;
        }
        applySpeed ??= OnSetSpeedUpdate;
        World.Tweens.ValueTo(GameObject, worldSpeed, toSpeed, new TweenOptions
        {
            Time = time,
            Ease = easeType,
            OnUpdateAction = applySpeed,
        });
    }

    public void OnSetSpeedUpdate(float value)
    {
        worldSpeed = value;
        for (var i = 0; i < list_ParalaxLayer.Count; i++)
        {
            list_ParalaxLayer[i].SetSpeed(value);
        }
    }

    /// <summary>
    /// Whether a new piece overlaps one already in the world. <paramref name="genItemUpdate"/> is the
    /// piece to try again with; a world that drops the piece gives none back and has returned it.
    /// </summary>
    public virtual bool CheckItemsColliderIntersect(ParalaxItem genItem, out ParalaxItem? genItemUpdate)
    {
        genItemUpdate = genItem;
        return genItem.intersectCollider is not null && CheckLayersIntersect(genItem);
    }

    /// <summary>Walks every layer's pieces (shown or not) and reports the first whose outline meets the new one.</summary>
    protected virtual bool CheckLayersIntersect(ParalaxItem genItem)
    {
        for (var l = 0; l < list_ParalaxLayer.Count; l++)
        {
            var items = list_ParalaxLayer[l].list_ParalaxItem;
            for (var i = 0; i < items.Count; i++)
            {
                var other = items[i];
                if (other == genItem || other.intersectCollider is not { } outline)
                {
                    continue;
                }
                if (IsIntersect(genItem, genItem.intersectCollider!, other, outline))
                {
                    return true;
                }
            }
        }
        return false;
    }

    protected virtual bool IsIntersect(ParalaxItem genItem, ParalaxOutline genOutline, ParalaxItem other, ParalaxOutline otherOutline) =>
        PolygonOverlap.Overlaps(genOutline.WorldPoints(), otherOutline.WorldPoints());

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
