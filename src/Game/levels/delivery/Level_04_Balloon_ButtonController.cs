/*
 * Turns touches on the arrow buttons into plain callbacks, so a listener such as the balloon needs
 * to know nothing of buttons or touch. Init must come first: it hooks the listed buttons to the
 * touch controller and sends them out of the view. SetEnable then slides them in or out, and
 * Deactivate makes them deaf without moving them.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;

namespace ParcelRelay.Game.Levels.Delivery;

/// <summary>The two arrow buttons: pressing one reports its side, letting go (on it or off it) reports the release.</summary>
public sealed class Level_04_Balloon_ButtonController : Component
{
    public Action? OnButtonControllerLeft;
    public Action? OnButtonControllerRight;
    public Action? OnButtonControllerUp;

    public List<Level_04_Balloon_Button> list_Buttons = new();

    private actionButtonsMain? onDown;
    private actionButtonsMain? onUp;

    public void Init(TouchableObjectController touch)
    {
        onDown ??= OnButtonDown;
        onUp ??= OnButtonUp;
        for (var i = 0; i < list_Buttons.Count; i++)
        {
            var button = list_Buttons[i];
            // Set before button.Init(), which ends in Ignore(true): without a touch controller
            // that call returns early, and the hidden button would not enter the ignored set.
            button.script_Touch = touch;
            touch.AddWatchObject(button.GameObject, button, button.selfTouchType, false);
            button.Init();
            button.OnButtonsMainActionDown = onDown;
            button.OnButtonsMainAction = onUp;
            button.OnButtonsMainActionOutside = onUp;
        }
    }

    /// <summary>Shows (slides in) or hides every button.</summary>
    public void SetEnable(bool flag)
    {
        for (var i = 0; i < list_Buttons.Count; i++)
        {
            if (flag)
            {
                list_Buttons[i].Show();
            }
            else
            {
                list_Buttons[i].Hide();
            }
        }
    }

    /// <summary>The buttons stay where they are but answer no touch.</summary>
    public void Deactivate()
    {
        for (var i = 0; i < list_Buttons.Count; i++)
        {
            list_Buttons[i].Ignore(true);
        }
        // Ends a push that is still held: the balloon answers this callback with Stop, which
        // zeroes its sideways force.
        OnButtonControllerUp?.Invoke();
    }

    private void OnButtonDown(ButtonsMain button)
    {
        if (button is Level_04_Balloon_Button { selfArrowType: Level_04_Balloon_Button.ARROW_TYPE.left })
        {
            OnButtonControllerLeft?.Invoke();
        }
        else
        {
            OnButtonControllerRight?.Invoke();
        }
    }

    private void OnButtonUp(ButtonsMain button) => OnButtonControllerUp?.Invoke();
}
