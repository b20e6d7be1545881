using ParcelRelay.Game.Input;

namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>
/// After a failed delivery: go on (<see cref="advButton"/>, reported by <see cref="OnPopUpRestartAdv"/>)
/// or play the level again (<see cref="restartButton"/>, <see cref="OnPopUpRestartRestart"/>). It
/// closes only by a choice (or the back key, after which it asks again a moment later).
/// </summary>
public class PopUp_Restart : PopUp_Controller
{
    private const float ShowOffset = 0.12f;

    public actionPopUpEvent? OnPopUpRestartAdv;
    public actionPopUpEvent? OnPopUpRestartRestart;
    public ButtonsMain? advButton;
    public ButtonsMain? restartButton;

    private actionButtonsMain? advClickHandler;
    private actionButtonsMain? restartClickHandler;

    protected override float VerticalShowOffset() => ShowOffset;

    protected override bool AsksAgainAfterBackKey => true;

    protected override void AddButtonEvent()
    {
        WatchButton(advButton, advClickHandler ??= OnAdvButtonClick);
        WatchButton(restartButton, restartClickHandler ??= OnRestartButtonClick);
    }

    /// <summary>Only a choice closes the restart pop-up.</summary>
    protected override void OnTouchDownOutside()
    {
    }

    private void OnAdvButtonClick(ButtonsMain button) => Choose(OnPopUpRestartAdv);

    private void OnRestartButtonClick(ButtonsMain button) => Choose(OnPopUpRestartRestart);

    private void Choose(actionPopUpEvent? outcome)
    {
        PlayButtonTap();
        OnPopUpHide = outcome;
        Hide();
    }
}
