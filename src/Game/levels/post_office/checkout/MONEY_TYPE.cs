namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>The banknotes of the counter, worth 1, 5, 10 and 20.</summary>
public enum MONEY_TYPE
{
    banknotes1 = 0,
    banknotes5 = 1,
    banknotes10 = 2,
    banknotes20 = 3,
    COUNT = 4,
}
