using System.Numerics;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Levels.Delivery.Car;

/// <summary>The layer of barriers and coins: each piece goes into one of the road's lanes.</summary>
public sealed class Level_05_Car_ParalaxLayer_Barrier : ParalaxLayer
{
    public const float CoinScale = 0.75f;

    /// <summary>Level data, one per lane: y is added to the piece's height, z is its depth.</summary>
    public List<Vector3> list_RoadLinesPosition = new();

    protected override Vector3 GetItemStartPos(ParalaxItem item, FloatRange shiftBorder, out FloatRange shiftBorderUpdate)
    {
        if (item is ParalaxItemCoin)
        {
            item.Transform.LocalScale = new Vector3(CoinScale, CoinScale, 1f);
        }
        var position = base.GetItemStartPos(item, shiftBorder, out shiftBorderUpdate);
        if (list_RoadLinesPosition.Count == 0)
        {
            return position;
        }
        var lane = list_RoadLinesPosition[GameRandom.Range(0, list_RoadLinesPosition.Count)];
        return new Vector3(position.X, position.Y + lane.Y, lane.Z);
    }
}
