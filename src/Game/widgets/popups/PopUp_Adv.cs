using ParcelRelay.Game.Input;

namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>The offer of more coins.</summary>
public class PopUp_Adv : PopUp_Controller
{
    public actionPopUpEvent? OnPopUpAdvApply;
    public ButtonsMain? buttonAdv;
}
