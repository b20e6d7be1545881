/*
 * Turns touches on the arrows into driving and fork reports, and decides which arrows are in view.
 * Init must run first, as it hides the buttons and hooks their callbacks. Driving works while an
 * arrow is held: the press starts it and the release stops it. The fork arrows act on release
 * instead. The SetButtonsEnable overloads all end in the one that goes through the list by kind.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using static ParcelRelay.Game.Levels.Loading.Helicopter.Level_04_Helicopter_Button;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>The arrow buttons: which of them are offered, and what a press or a release means.</summary>
public class Level_04_Helicopter_ButtonController : Component
{
    public actionLevel_04_Helicopter? OnButtonControllerMoveLeft;
    public actionLevel_04_Helicopter? OnButtonControllerMoveRight;
    public actionLevel_04_Helicopter? OnButtonControllerMoveStop;
    public actionLevel_04_Helicopter? OnButtonControllerUp;
    public actionLevel_04_Helicopter? OnButtonControllerDown;

    public List<Level_04_Helicopter_Button> list_ButtonControll = new();

    public void Init()
    {
        for (var i = 0; i < list_ButtonControll.Count; i++)
        {
            var button = list_ButtonControll[i];
            button.Init();
            button.OnButtonsMainActionDown = OnButtonDown;
            button.OnButtonsMainAction = OnButtonUp;
            button.OnButtonsMainActionOutside = OnButtonUpOutside;
        }
    }

    public void SetButtonsEnable(bool flag)
    {
        // The value none matches neither a left, right, up nor down arrow, so nothing is held
        // back.
        SetButtonsEnable(flag, CONTROL_TYPE.car, ARROW_TYPE.none);
        SetButtonsEnable(flag, CONTROL_TYPE.loader, ARROW_TYPE.none);
    }

    public void SetButtonsEnable(bool flag, CONTROL_TYPE type) => SetButtonsEnable(flag, type, ARROW_TYPE.none);

    /// <summary>Offers or withdraws the buttons of one kind; when offering, <paramref name="holdBack"/> is withdrawn instead.</summary>
    public void SetButtonsEnable(bool flag, CONTROL_TYPE type, ARROW_TYPE holdBack)
    {
        for (var i = 0; i < list_ButtonControll.Count; i++)
        {
            var button = list_ButtonControll[i];
            if (button.controlType == type)
            {
                // With flag true, a held-back arrow is actively withdrawn, not left as it was. For
                // example, offering the car kind with left held back shows right and hides left.
                // Buttons of the other kind are untouched.
                button.SetEnable(flag && button.arrowType != holdBack);
            }
        }
    }

    public Level_04_Helicopter_Button? Button(ARROW_TYPE arrow)
    {
        for (var i = 0; i < list_ButtonControll.Count; i++)
        {
            if (list_ButtonControll[i].arrowType == arrow)
            {
                return list_ButtonControll[i];
            }
        }
        return null;
    }

    private void OnButtonDown(ButtonsMain button)
    {
        // Up and down have no case here, so pressing them does nothing until the finger is
        // released.
        switch ((button as Level_04_Helicopter_Button)?.arrowType)
        {
            case ARROW_TYPE.left:
                OnButtonControllerMoveLeft?.Invoke();
                break;
            case ARROW_TYPE.right:
                OnButtonControllerMoveRight?.Invoke();
                break;
        }
    }

    private void OnButtonUp(ButtonsMain button)
    {
        switch ((button as Level_04_Helicopter_Button)?.arrowType)
        {
            case ARROW_TYPE.down:
                OnButtonControllerDown?.Invoke();
                break;
            case ARROW_TYPE.up:
                OnButtonControllerUp?.Invoke();
                break;
            // Left and right land here, so letting go of a driving arrow stops the loader.
            default:
                OnButtonControllerMoveStop?.Invoke();
                break;
        }
    }

    private void OnButtonUpOutside(ButtonsMain button)
    {
        // A finger that slides off a driving arrow must still stop the loader, or it would drive
        // on. Sliding off a fork arrow cancels the press.
        if ((button as Level_04_Helicopter_Button)?.arrowType is ARROW_TYPE.left or ARROW_TYPE.right)
        {
            OnButtonUp(button);
        }
    }
}
