using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Levels.Delivery.Car;

/// <summary>A piece of the street: its kind, and how common it is among its layer's pieces.</summary>
public class Level_05_Car_ParalaxItem_General : ParalaxItem
{
    public enum ITEM_TYPE
    {
        house_back = 0,
        house_middle = 1,
        house_front = 2,
        house_unick = 3,
        grass = 4,
        brush = 5,
        tree = 6,
        hydrant = 7,
        lamp = 8,
        road = 9,
        barier = 10,
    }

    public ITEM_TYPE selfItemType;

    /// <summary>Level data: 1 for common pieces, lower for rare ones (they push the commoner ones out when they pass the roll).</summary>
    public float probability = 1f;

    public override void SetItemTypeEnum() => selfItemTypeEnum = (int)selfItemType;
}
