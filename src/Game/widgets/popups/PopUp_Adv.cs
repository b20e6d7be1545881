using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>
/// The offer of more coins. A tap beside the panel closes it with nothing; a tap on
/// <see cref="buttonAdv"/> closes it and, unless the counter is already nearly full, reports
/// <see cref="OnPopUpAdvApply"/> (the container then gives the coins as a gift: there are no adverts).
/// </summary>
public class PopUp_Adv : PopUp_Controller
{
    private const float ShowOffset = 0.132f;
    // The counter shows at most 999; the offer is only worth it while there is room for 10 more.
    private const int MaxCoins = 999;
    private const int RoomNeeded = 9;

    public actionPopUpEvent? OnPopUpAdvApply;
    public ButtonsMain? buttonAdv;

    private actionButtonsMain? advClickHandler;

    protected override float VerticalShowOffset() => ShowOffset;

    protected override void AddButtonEvent() => WatchButton(buttonAdv, advClickHandler ??= OnButtonAdvClick);

    private void OnButtonAdvClick(ButtonsMain button)
    {
        PlayButtonTap();
        if (MaxCoins - GamesMainConfig.GetCoins() > RoomNeeded)
        {
            OnPopUpHide = OnPopUpAdvApply;
        }
        Hide();
    }
}
