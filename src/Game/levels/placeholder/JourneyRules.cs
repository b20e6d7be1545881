using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Placeholder;

/// <summary>The journey's fixed rules that the stand-in stages follow exactly as the real ones will.</summary>
public static class JourneyRules
{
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
}
