namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>
/// Drawing orders of the coins and balloons: above every level (which draws below 100), below the
/// pop-ups' dimming (500 and up) and the advertising strip (900). The counter stays readable over
/// the balloons, and flying coins pass in front of the counter.
/// </summary>
public static class CoinSortingOrders
{
    public const int Balloon = 400;
    public const int BalloonPop = 401;
    public const int CounterBacking = 410;
    public const int CounterIcon = 411;
    public const int CounterTextShadow = 412;
    public const int CounterText = 413;
    public const int FlyingCoin = 420;
}
