using System.Numerics;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Travel;

/// <summary>Choosing a template and the place of a new piece.</summary>
public partial class ParalaxLayer
{
    /// <summary>How far a sticky piece reaches back over its predecessor, so no seam shows.</summary>
    public const float StickyOverlap = 0.0025f;

    /// <summary>The template of the next piece, from the candidates of this call; −1 for none.</summary>
    protected virtual int GetParalaxItemPrefabs(List<int> candidateIds) =>
        candidateIds.Count == 0 ? -1 : candidateIds[GameRandom.Range(0, candidateIds.Count)];

    protected virtual ParalaxItem? GetParalaxItem(int templateId) => pool?.getObject(templateId);

    /// <summary>
    /// Where a new piece starts: after the newest piece (or at the first place), with a random gap
    /// along the travel direction (none for sticky pieces) and a random offset across it; in time mode
    /// just outside the view.
    /// </summary>
    protected virtual Vector3 GetItemStartPos(ParalaxItem item, FloatRange shiftBorder, out FloatRange shiftBorderUpdate)
    {
        shiftBorderUpdate = shiftBorder;
        var size = item.WorldSize;
        var view = UsefulFeatures.CameraSize;
        var layer = Transform.Position;
        var newest = list_ParalaxItem.Count > 0 ? list_ParalaxItem[^1] : null;
        if (directionMode == DIRECTION_MODE.horizontal)
        {
            var x = newest is null
                ? startGeneraionKoef * view.X / 2f
                : newest.Transform.Position.X + newest.WorldSize.X / 2f + size.X / 2f;
            x += item.isStickyItem ? -StickyOverlap : itemsOffsetX.Random();
            if (generationMode == GENERATION_MODE.time)
            {
                x = view.X / 2f + size.X / 2f;
            }
            return new Vector3(x, layer.Y + size.Y / 2f + shiftBorder.Random(), layer.Z);
        }
        if (directionMode == DIRECTION_MODE.vertical)
        {
            var y = newest is null
                ? startGeneraionKoef * (-view.Y / 2f)
                : newest.Transform.Position.Y + newest.WorldSize.Y / 2f + size.Y / 2f;
            y += item.isStickyItem ? -StickyOverlap : itemsOffsetY.Random();
            if (generationMode == GENERATION_MODE.time)
            {
                y = view.Y / 2f + size.Y / 2f;
            }
            var x = verticalAlign switch
            {
                VERTICAL_ALIGN.left => layer.X - size.X / 2f,
                VERTICAL_ALIGN.right => layer.X + size.X / 2f,
                _ => layer.X,
            };
            return new Vector3(x + shiftBorder.Random(), y, layer.Z);
        }
        return Vector3.Zero;
    }
}
