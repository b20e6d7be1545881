using System.Numerics;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>The layer that brings the one island in from beyond the right edge when the distance is sailed.</summary>
public sealed class Level_05_Ship_Paralax_LayerIsland : ParalaxLayer
{
    /// <summary>The island is in the world: no more come (its templates go only now, once it is accepted).</summary>
    public void OnIslandAccepted() => prefabObjectList.Clear();

    protected override Vector3 GetItemStartPos(ParalaxItem item, FloatRange shiftBorder, out FloatRange shiftBorderUpdate)
    {
        var position = base.GetItemStartPos(item, shiftBorder, out shiftBorderUpdate);
        return position with { X = position.X + item.WorldSize.X / 2f };
    }
}
