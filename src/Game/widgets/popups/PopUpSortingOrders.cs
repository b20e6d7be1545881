namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>
/// Drawing orders of the pop-ups: above every level and the coin counter (400 to 450), below the
/// advertising strip (900). The dimming lies under the panel, the buttons on it, their labels on them.
/// </summary>
public static class PopUpSortingOrders
{
    public const int Dimming = 500;
    public const int Panel = 510;
    public const int Button = 520;
    public const int LabelBacking = 530;
    public const int LabelIcon = 531;
    public const int LabelText = 532;
}
