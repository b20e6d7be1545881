using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>The parcels on one ship's deck, and whether one of them has gone overboard yet.</summary>
public sealed class Level_05_Ship_BoxConrtoller : Component
{
    public Level_05_Ship_Box[] list_Box = Array.Empty<Level_05_Ship_Box>();

    /// <summary>A parcel of this ship has fallen in: later ones only splash.</summary>
    public bool isFallWater;

    public Level_05_Ship_Box[] List_Box => list_Box;

    protected override void Awake()
    {
        var found = new List<Level_05_Ship_Box>();
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        list_Box = found.ToArray();
    }
}
