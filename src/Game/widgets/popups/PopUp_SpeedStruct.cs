/*
 * Ties a button to its speed and cost; PopUp_Speed finds the clicked entry by comparing buttons.
 */
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>One button of the speed choice.</summary>
public sealed class PopUp_SpeedStruct
{
    public string name = "";
    public ButtonsMain? button;
    public GamesMainEnums.DELIVERY_SPEED_TYPE speedType;
    public int cost;
}
