using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Placeholder;

/// <summary>The journey's fixed rules that the stand-in stages follow exactly as the real ones will.</summary>
public static class JourneyRules
{
    /// <summary>Coins the hand-over pays for the delivery speed when its gift glows.</summary>
    public static int SpeedReward(DELIVERY_SPEED_TYPE speed) => speed switch
    {
        DELIVERY_SPEED_TYPE.slow => 10,
        DELIVERY_SPEED_TYPE.medium => 20,
        DELIVERY_SPEED_TYPE.high => 40,
        _ => 0,
    };

    /// <summary>The hand-over pays its reward once, however many rays its gift's glow has.</summary>
    public const int RewardPayments = 1;
}
