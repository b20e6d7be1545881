using ParcelRelay.Game.Input;

namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>
/// The delivery-speed choice: one button per entry of <see cref="list_ButtonSpeed"/>. It closes only
/// by a choice (or the back key, which reports none and asks again a moment later); <see cref="OnPopUpSpeedSelect"/> is raised once
/// it has closed after a choice, and <see cref="SelectSpeedStruct"/> then holds the entry.
/// </summary>
public class PopUp_Speed : PopUp_Controller
{
    private const float ShowOffset = 0.12f;

    public actionPopUpEvent? OnPopUpSpeedSelect;

    /// <summary>Level data: the speed buttons, in order.</summary>
    public List<PopUp_SpeedStruct> list_ButtonSpeed = new();

    protected PopUp_SpeedStruct? selectSpeedStruct;

    private actionButtonsMain? speedClickHandler;

    public PopUp_SpeedStruct? SelectSpeedStruct => selectSpeedStruct;

    protected override float VerticalShowOffset() => ShowOffset;

    protected override bool AsksAgainAfterBackKey => true;

    protected override void AddButtonEvent()
    {
        selectSpeedStruct = null;
        speedClickHandler ??= OnButtonSpeedClick;
        for (var i = 0; i < list_ButtonSpeed.Count; i++)
        {
            WatchButton(list_ButtonSpeed[i].button, speedClickHandler);
        }
    }

    /// <summary>Only a choice closes the speed pop-up.</summary>
    protected override void OnTouchDownOutside()
    {
    }

    private void OnButtonSpeedClick(ButtonsMain button)
    {
        selectSpeedStruct = EntryOf(button);
        PlayButtonTap();
        OnPopUpHide = OnPopUpSpeedSelect;
        Hide();
    }

    private PopUp_SpeedStruct? EntryOf(ButtonsMain button)
    {
        for (var i = 0; i < list_ButtonSpeed.Count; i++)
        {
            if (list_ButtonSpeed[i].button == button)
            {
                return list_ButtonSpeed[i];
            }
        }
        return null;
    }
}
