using System.Numerics;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Levels.Delivery.Car;

/// <summary>A scenery layer of the street: rarer pieces win when they pass the roll; the special house sits a little lower.</summary>
public sealed class Level_05_Car_ParalaxLayer : ParalaxLayer
{
    /// <summary>How much lower the special house stands than the others.</summary>
    public const float UniqueHouseDrop = 0.04f;

    private readonly List<int> chosen = new();

    protected override int GetParalaxItemPrefabs(List<int> candidateIds)
    {
        if (candidateIds.Count == 0)
        {
            return -1;
        }
        if (prefabObjectList.Count < 2)
        {
            return candidateIds[0];
        }
        return Choose(candidateIds, GameRandom.Range(0, 100));
    }

    /// <summary>Walks the templates against a roll of 0..99; a rarer passing template clears the commoner ones before it.</summary>
    internal int Choose(List<int> candidateIds, int roll)
    {
        chosen.Clear();
        var previous = -1f;
        for (var i = 0; i < candidateIds.Count; i++)
        {
            var probability = ProbabilityOf(candidateIds[i]);
            if (probability < roll / 100f)
            {
                continue;
            }
            if (chosen.Count > 0 && previous > probability)
            {
                chosen.Clear();
            }
            chosen.Add(candidateIds[i]);
            previous = probability;
        }
        return chosen.Count == 0 ? -1 : chosen[GameRandom.Range(0, chosen.Count)];
    }

    protected override Vector3 GetItemStartPos(ParalaxItem item, FloatRange shiftBorder, out FloatRange shiftBorderUpdate)
    {
        var position = base.GetItemStartPos(item, shiftBorder, out shiftBorderUpdate);
        if (item is Level_05_Car_ParalaxItem_General { selfItemType: Level_05_Car_ParalaxItem_General.ITEM_TYPE.house_unick })
        {
            position.Y -= UniqueHouseDrop;
        }
        return position;
    }

    private float ProbabilityOf(int id) =>
        id < prefabObjectList.Count && prefabObjectList[id] is Level_05_Car_PieceTemplate piece ? piece.Probability : 1f;
}
