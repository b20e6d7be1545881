using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Tests.Widgets.Coins;

/// <summary>An advert pop-up that only counts how often it was asked to open.</summary>
internal sealed class RecordingAdv : PopUp_Adv
{
    // Waits hidden like the real offer; the default would open it as soon as it starts.
    public RecordingAdv() => popupHideAction = POPUP_HIDE_ACTION.SetInactive;

    public int Shown { get; private set; }

    public override void Show() => Shown++;
}
