namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>The delivery-speed choice.</summary>
public class PopUp_Speed : PopUp_Controller
{
    public actionPopUpEvent? OnPopUpSpeedSelect;

    public List<PopUp_SpeedStruct> list_ButtonSpeed = new();

    protected PopUp_SpeedStruct? selectSpeedStruct;

    public PopUp_SpeedStruct? SelectSpeedStruct => selectSpeedStruct;
}
