using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Placeholder;

/// <summary>The journey's fixed rules that the stand-in stages follow exactly as the real ones will.</summary>
public static class JourneyRules
{
    /// <summary>Where the map leads: straight to a delivery stage, through the transport selection otherwise.</summary>
    public static LEVEL_TYPE MapNextLevel(LEVEL_TYPE mapLevelNext) => IsDelivery(mapLevelNext) ? mapLevelNext : LEVEL_TYPE.SelectTransport;

    /// <summary>The vehicle that waits for the tap on the map for that next stage; null when none does.</summary>
    public static DELIVERY_TRANSPORT_TYPE? MapWaitingTransport(LEVEL_TYPE mapLevelNext) => mapLevelNext switch
    {
        LEVEL_TYPE.Load_Car or LEVEL_TYPE.Delivery_Car => DELIVERY_TRANSPORT_TYPE.car,
        LEVEL_TYPE.Load_Helicopter or LEVEL_TYPE.Delivery_Helicopter => DELIVERY_TRANSPORT_TYPE.helicopter,
        LEVEL_TYPE.Load_Ship or LEVEL_TYPE.Delivery_Ship => DELIVERY_TRANSPORT_TYPE.ship,
        LEVEL_TYPE.Load_Balloon or LEVEL_TYPE.Delivery_Balloon => DELIVERY_TRANSPORT_TYPE.balloon,
        _ => null,
    };

    /// <summary>Coins the hand-over pays for the delivery speed, each time its gift finishes glowing.</summary>
    public static int SpeedReward(DELIVERY_SPEED_TYPE speed) => speed switch
    {
        DELIVERY_SPEED_TYPE.slow => 10,
        DELIVERY_SPEED_TYPE.medium => 20,
        DELIVERY_SPEED_TYPE.high => 40,
        _ => 0,
    };

    /// <summary>The hand-over's gift glows with two rays and each one pays the reward.</summary>
    public const int RewardPayments = 2;

    /// <summary>The most coins a player can hold.</summary>
    public const int MaxCoins = 999;

    private static bool IsDelivery(LEVEL_TYPE level) =>
        level is LEVEL_TYPE.Delivery_Ship or LEVEL_TYPE.Delivery_Car or LEVEL_TYPE.Delivery_Helicopter or LEVEL_TYPE.Delivery_Balloon;
}
