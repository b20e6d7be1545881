namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>What each banknote is worth and which picture it has.</summary>
public static class MoneyValues
{
    private static readonly int[] Nominals = [1, 5, 10, 20];
    private static readonly string[] Sprites = ["Level_03_Banknotes_1", "Level_03_Banknotes_5", "Level_03_Banknotes_10", "Level_03_Banknotes_20"];
    private static readonly string[] Digits = ["1", "5", "10", "20"];

    /// <summary>The note's value; a value outside the four notes is worth nothing.</summary>
    public static int GetNominal(MONEY_TYPE type) => IsNote(type) ? Nominals[(int)type] : 0;

    public static string SpriteOf(MONEY_TYPE type) => IsNote(type) ? Sprites[(int)type] : "";

    /// <summary>The value as printed on the note.</summary>
    public static string DigitsOf(MONEY_TYPE type) => IsNote(type) ? Digits[(int)type] : "";

    private static bool IsNote(MONEY_TYPE type) => type >= MONEY_TYPE.banknotes1 && type < MONEY_TYPE.COUNT;
}
