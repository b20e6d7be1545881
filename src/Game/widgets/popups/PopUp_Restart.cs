using ParcelRelay.Game.Input;

namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>The choice to play a failed delivery again.</summary>
public class PopUp_Restart : PopUp_Controller
{
    public actionPopUpEvent? OnPopUpRestartAdv;
    public actionPopUpEvent? OnPopUpRestartRestart;
    public ButtonsMain? advButton;
    public ButtonsMain? restartButton;
}
