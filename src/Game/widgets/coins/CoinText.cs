namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>The counter's numbers as strings, made once, so counting never allocates.</summary>
internal static class CoinText
{
    private static readonly string[] Numbers = new string[GameCoinsController.MaxCoins + 1];

    public static string Of(int value)
    {
        value = Math.Clamp(value, 0, GameCoinsController.MaxCoins);
        return Numbers[value] ??= value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
