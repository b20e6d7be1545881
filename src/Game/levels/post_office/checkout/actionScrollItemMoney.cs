namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>Raised by a banknote when it has landed in the drawer.</summary>
public delegate void actionScrollItemMoney(Level_03_ScrollItemMoney money);
