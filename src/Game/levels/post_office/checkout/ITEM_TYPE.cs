namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>What a counter panel offers: country stamp pads or banknotes.</summary>
public enum ITEM_TYPE
{
    country = 0,
    money = 1,
    COUNT = 2,
}
