using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Levels.Delivery.Helicopter;

/// <summary>A piece of the countryside: decoration, a mountain or a hot-air balloon.</summary>
public class Level_05_Helicopter_ParalaxItem_General : ParalaxItem
{
    public enum ITEM_TYPE
    {
        decoration = 0,
        barrier_mountain = 1,
        barrier_balloon = 2,
    }

    public ITEM_TYPE selfItemType;

    public override void SetItemTypeEnum() => selfItemTypeEnum = (int)selfItemType;
}
