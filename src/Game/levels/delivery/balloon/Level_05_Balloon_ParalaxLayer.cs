using System.Numerics;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Levels.Delivery.Balloon;

/// <summary>
/// A wall of the valley (or the coins between). While it varies its pieces it draws them at random
/// and swings them in and out; when it stops varying (near the end) it lays its first, straight
/// piece without a swing.
/// </summary>
public sealed class Level_05_Balloon_ParalaxLayer : ParalaxLayer
{
    public bool isGenerateRnd = true;

    public bool IsGenerateRnd
    {
        get => isGenerateRnd;
        set => isGenerateRnd = value;
    }

    protected override int GetParalaxItemPrefabs(List<int> candidateIds)
    {
        if (candidateIds.Count == 0)
        {
            return -1;
        }
        var index = list_ParalaxItem.Count < 2 || !isGenerateRnd ? 0 : GameRandom.Range(0, candidateIds.Count);
        var id = candidateIds[index];
        // A wall piece that did not fit is not tried again in this call; coins may be.
        if (candidateIds.Count > 1 && prefabObjectList[id] is not Level_05_Balloon_PieceTemplate { IsCoin: true })
        {
            candidateIds.RemoveAt(index);
        }
        return id;
    }

    protected override Vector3 GetItemStartPos(ParalaxItem item, FloatRange shiftBorder, out FloatRange shiftBorderUpdate)
    {
        var steady = isGenerateRnd ? shiftBorder : FloatRange.Zero;
        var position = base.GetItemStartPos(item, steady, out shiftBorderUpdate);
        if (item is ParalaxItemCoin)
        {
            // The next try of a coin that did not fit keeps to the side it came from, nearer the middle.
            if (position.X < shiftBorderUpdate.Min / 2f)
            {
                shiftBorderUpdate = shiftBorderUpdate with { Min = position.X };
            }
            else if (position.X > shiftBorderUpdate.Max / 2f)
            {
                shiftBorderUpdate = shiftBorderUpdate with { Max = position.X };
            }
        }
        return position;
    }
}
