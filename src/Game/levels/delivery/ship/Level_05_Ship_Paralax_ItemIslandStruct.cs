using System.Numerics;
using ParcelRelay.Engine.Core;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>One island picture of the island item, for one destination country.</summary>
public sealed class Level_05_Ship_Paralax_ItemIslandStruct
{
    public string name = "";
    public GameObject? islandGO;
    public Vector2 size;
    public DELIVERY_COUNTRY_TYPE countryType;
}
