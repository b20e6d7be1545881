using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Travel;

/// <summary>
/// Filling the pool up front. A layer that makes pieces by distance never holds more of one template
/// than fit, back to back at the smallest gap, across the view, plus the one waiting beyond the edge
/// and the one leaving on the far side; so that many are made before the journey starts, and a rare
/// run of one kind late in the journey costs nothing. A layer that makes pieces by time keeps one.
/// </summary>
public partial class ParalaxLayer
{
    /// <summary>The most instances made up front for one template, however small its pieces.</summary>
    public const int MaxPreparedPerTemplate = 40;

    /// <summary>Pieces closer than this (centre to centre) are not planned for: no layout lays them so.</summary>
    private const float MinPlannedPitch = 0.05f;

    private void PreparePool(ObjectPoolControllerList itemPool)
    {
        var held = new List<ParalaxItem>();
        var layerPeak = 0;
        for (var id = 0; id < itemPool.Count; id++)
        {
            if (itemPool.getObject(id) is not { } first)
            {
                continue;
            }
            held.Add(first);
            var peak = generationMode == GENERATION_MODE.distance ? PeakCount(first) : 1;
            layerPeak += peak;
            while (held.Count < peak && itemPool.getObject(id) is { } more)
            {
                held.Add(more);
            }
            for (var i = 0; i < held.Count; i++)
            {
                itemPool.addObject(held[i], id);
            }
            held.Clear();
        }
        // The list of live pieces, too, never grows in play.
        list_ParalaxItem.Capacity = Math.Max(list_ParalaxItem.Capacity, layerPeak);
    }

    /// <summary>The most pieces like <paramref name="item"/> this layer can hold at once.</summary>
    internal int PeakCount(ParalaxItem item)
    {
        if (directionMode is not (DIRECTION_MODE.horizontal or DIRECTION_MODE.vertical))
        {
            return 1;
        }
        var horizontal = directionMode == DIRECTION_MODE.horizontal;
        var size = item.WorldSize;
        var view = UsefulFeatures.CameraSize;
        var gaps = horizontal ? itemsOffsetX : itemsOffsetY;
        var gap = item.isStickyItem ? -StickyOverlap : MathF.Min(gaps.Min, gaps.Max);
        var pitch = MathF.Max((horizontal ? size.X : size.Y) + gap, MinPlannedPitch);
        var span = horizontal ? view.X : view.Y;
        var fit = float.IsFinite(span / pitch) ? MathF.Ceiling(span / pitch) : MaxPreparedPerTemplate;
        return (int)Math.Clamp(fit + 2f, 1f, MaxPreparedPerTemplate);
    }
}
