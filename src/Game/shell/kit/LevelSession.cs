using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Storage;
using ParcelRelay.Game.Levels.Map;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Shell.Kit;

/// <summary>
/// Starts the game straight at one level with a trip that could have led there: a packed and
/// stamped gift, a speed, a country, a bought and chosen model of every vehicle, coins to spend and
/// the map's next stage as that level expects it. The command line's <c>--level</c>, the tests and
/// the benchmark all start levels through here.
/// </summary>
public static class LevelSession
{
    /// <summary>Coins of the made-up trip, enough to buy a model at the transport selection.</summary>
    public const int Coins = 250;

    public const int GiftPack = 3;
    public const int GiftRibbon = 5;
    public const int GiftBow = 2;

    public const DELIVERY_SPEED_TYPE Speed = DELIVERY_SPEED_TYPE.medium;
    public const DELIVERY_COUNTRY_TYPE Country = DELIVERY_COUNTRY_TYPE.japan;

    /// <summary>The model bought and chosen for every vehicle (model 1 is sold for coins).</summary>
    public const int Model = 1;

    /// <summary>The levels of the game's level list, in its order, each once.</summary>
    public static IReadOnlyList<LEVEL_TYPE> Levels { get; } = ListedLevels();

    /// <summary>The level names a start may ask for, comma-separated, for messages.</summary>
    public static string LevelNames => string.Join(", ", Levels);

    /// <summary>The listed level of that name, in any case (e.g. "checkout"); numbers are not names.</summary>
    public static bool TryFind(string name, out LEVEL_TYPE level)
    {
        foreach (var candidate in Levels)
        {
            if (string.Equals(candidate.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                level = candidate;
                return true;
            }
        }
        level = LEVEL_TYPE.Menu;
        return false;
    }

    /// <summary>
    /// Starts the game in <paramref name="world"/> at <paramref name="level"/>. Unless
    /// <paramref name="keepInStore"/> is set, the made-up trip lives in memory only, so the player's
    /// saved coins and models are never touched.
    /// </summary>
    public static void Start(World world, LEVEL_TYPE level, bool keepInStore = false) =>
        Start(world, GameLevelList.Create(), level, keepInStore);

    /// <summary>The same with another level list (the benchmark swaps one template).</summary>
    public static void Start(World world, List<LevelTemplate> levels, LEVEL_TYPE level, bool keepInStore = false)
    {
        GamePreferences.Store = keepInStore ? world.Preferences : new PreferenceStore(null, world.Log);
        Prepare(level);
        GameBootstrap.Build(world, levels, level);
    }

    /// <summary>Writes the made-up trip into the game's process-wide values and the current store.</summary>
    public static void Prepare(LEVEL_TYPE level)
    {
        GamesMainConfig.SetGiftPackingType(GIFT_PACKINT_TYPE.pack, GiftPack);
        GamesMainConfig.SetGiftPackingType(GIFT_PACKINT_TYPE.ribbon, GiftRibbon);
        GamesMainConfig.SetGiftPackingType(GIFT_PACKINT_TYPE.bow, GiftBow);
        GamesMainConfig.DeliverySpeedType = Speed;
        GamesMainConfig.DeliveryCountryType = Country;
        for (var vehicle = DELIVERY_TRANSPORT_TYPE.ship; vehicle < DELIVERY_TRANSPORT_TYPE.COUNT; vehicle++)
        {
            GamesMainConfig.SetTransportAvailable(vehicle, Model);
            GamesMainConfig.SetSelectedDeliveryTransport(vehicle, Model);
        }
        if (GamesMainConfig.GetCoins() < Coins)
        {
            GamesMainConfig.SetCoins(Coins);
        }
        Level_07_General.mapLevelNext = MapNextFor(level);
        GamesMainConfig.DeliveryTransportType = VehicleFor(Level_07_General.mapLevelNext);
    }

    /// <summary>
    /// The map's next stage as the journey leaves it on arriving at <paramref name="level"/>: a
    /// loading or delivery level is itself the next stage, the hand-over follows the balloon's
    /// delivery, and everything before the first vehicle waits for the car's loading.
    /// </summary>
    public static LEVEL_TYPE MapNextFor(LEVEL_TYPE level) => level switch
    {
        LEVEL_TYPE.Load_Car or LEVEL_TYPE.Load_Helicopter or LEVEL_TYPE.Load_Ship or LEVEL_TYPE.Load_Balloon
            or LEVEL_TYPE.Delivery_Car or LEVEL_TYPE.Delivery_Helicopter or LEVEL_TYPE.Delivery_Ship or LEVEL_TYPE.Delivery_Balloon => level,
        LEVEL_TYPE.Final => LEVEL_TYPE.Delivery_Balloon,
        _ => LEVEL_TYPE.Load_Car,
    };

    /// <summary>The vehicle that carries the parcel towards that stage.</summary>
    public static DELIVERY_TRANSPORT_TYPE VehicleFor(LEVEL_TYPE stage) => stage switch
    {
        LEVEL_TYPE.Load_Helicopter or LEVEL_TYPE.Delivery_Helicopter => DELIVERY_TRANSPORT_TYPE.helicopter,
        LEVEL_TYPE.Load_Ship or LEVEL_TYPE.Delivery_Ship => DELIVERY_TRANSPORT_TYPE.ship,
        LEVEL_TYPE.Load_Balloon or LEVEL_TYPE.Delivery_Balloon => DELIVERY_TRANSPORT_TYPE.balloon,
        _ => DELIVERY_TRANSPORT_TYPE.car,
    };

    private static List<LEVEL_TYPE> ListedLevels()
    {
        var levels = new List<LEVEL_TYPE>();
        foreach (var template in GameLevelList.Create())
        {
            if (!levels.Contains(template.Level))
            {
                levels.Add(template.Level);
            }
        }
        return levels;
    }
}
