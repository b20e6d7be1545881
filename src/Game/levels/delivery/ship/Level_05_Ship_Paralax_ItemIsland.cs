using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>
/// The destination's island at the end of the voyage: the picture of the chosen country (the first
/// one when none matches). Once the whole island is in view the level is told, once.
/// </summary>
public sealed class Level_05_Ship_Paralax_ItemIsland : ParalaxItem
{
    public List<Level_05_Ship_Paralax_ItemIslandStruct> list_IsladStruct = new();

    public bool isDone;

    /// <summary>The island shown, once <see cref="Init"/> has chosen it.</summary>
    public Level_05_Ship_Paralax_ItemIslandStruct? Chosen { get; private set; }

    public override void Init()
    {
        base.Init();
        isDone = false;
        Chosen = Choose(list_IsladStruct, GamesMainConfig.DeliveryCountryType);
        foreach (var island in list_IsladStruct)
        {
            island.islandGO?.SetActive(island == Chosen);
        }
        if (Chosen is not null)
        {
            size = Chosen.size;
        }
    }

    /// <summary>The first island of the country, or the first of all when the country has none.</summary>
    public static Level_05_Ship_Paralax_ItemIslandStruct? Choose(List<Level_05_Ship_Paralax_ItemIslandStruct> islands,
        GamesMainEnums.DELIVERY_COUNTRY_TYPE country)
    {
        foreach (var island in islands)
        {
            if (island.countryType == country)
            {
                return island;
            }
        }
        return islands.Count > 0 ? islands[0] : null;
    }

    /// <summary>Accepted into the world: the layer makes no second island.</summary>
    public override void SetUserParam() => Transform.Parent?.GameObject.GetComponent<Level_05_Ship_Paralax_LayerIsland>()?.OnIslandAccepted();

    protected override void Update()
    {
        if (isDone || !IsShow)
        {
            return;
        }
        var halfView = UsefulFeatures.CameraSize.X / 2f;
        if (Transform.Position.X <= halfView - WorldSize.X / 2f)
        {
            isDone = true;
            (GamesMainTouchableController.instance as Level_05_Ship_General)?.OnIslandShowComplete();
        }
    }
}
