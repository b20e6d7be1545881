using System.Globalization;

namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>Every number the counter can show, as a string made once, so counting never allocates.</summary>
internal static class CoinText
{
    private static readonly string[] Numbers = MakeNumbers();

    public static string Of(int value) => Numbers[Math.Clamp(value, 0, GameCoinsController.MaxCoins)];

    private static string[] MakeNumbers()
    {
        var numbers = new string[GameCoinsController.MaxCoins + 1];
        for (var i = 0; i < numbers.Length; i++)
        {
            numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        }
        return numbers;
    }
}
