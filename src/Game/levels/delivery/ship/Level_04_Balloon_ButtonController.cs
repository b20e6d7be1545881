/*
 * Joins the steering arrows into one control that speaks through three callbacks: left, right and
 * up. The list must be filled before Init, which wires just the arrows it finds there and leaves
 * them hidden and unresponsive. SetEnable(true) then slides them in, and each answers once its
 * slide completes.
 */
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell.Kit;
using static ParcelRelay.Game.Levels.Delivery.Ship.Level_04_Balloon_Button;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>The pair of steering arrows: pressing one reports its side, letting go of either reports "up".</summary>
public sealed class Level_04_Balloon_ButtonController : ParcelRelay.Engine.Core.Component, ILevelTouchPiece
{
    public Action? OnButtonControllerLeft;
    public Action? OnButtonControllerRight;
    public Action? OnButtonControllerUp;

    public List<Level_04_Balloon_Button> list_Buttons = new();

    private actionButtonsMain? onDown;
    private actionButtonsMain? onUp;

    public TouchableObjectController? script_TouchableObjectController { get; set; }

    /// <summary>Watches every arrow and hides it; presses and releases are reported from now on.</summary>
    public void Init()
    {
        // Kept in fields so that a repeated Init reuses the same delegates.
        onDown ??= OnButtonDown;
        onUp ??= OnButtonUp;
        for (var i = 0; i < list_Buttons.Count; i++)
        {
            var button = list_Buttons[i];
            // Must come before button.Init, which blocks the hidden arrow's touches through this
            // controller; one already assigned is kept.
            button.script_TouchableObjectController ??= script_TouchableObjectController;
            script_TouchableObjectController?.AddWatchObject(button.GameObject, button, button.selfTouchType, false);
            button.Init();
            button.OnButtonsMainActionDown = onDown;
            button.OnButtonsMainAction = onUp;
            // A release away from the arrow counts as letting go too, so a hold also ends when the
            // finger has slid off.
            button.OnButtonsMainActionOutside = onUp;
        }
    }

    /// <summary>Slides every arrow in (true) or out (false).</summary>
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

    /// <summary>The arrows stop answering where they are.</summary>
    public void Deactivate()
    {
        for (var i = 0; i < list_Buttons.Count; i++)
        {
            // Blocks touches without moving the arrow, unlike Hide; a later Show lifts the block
            // when its slide ends.
            script_TouchableObjectController?.AddUnprocessedObject(list_Buttons[i].GameObject);
        }
    }

    private void OnButtonDown(ButtonsMain button)
    {
        if (button is not Level_04_Balloon_Button arrow)
        {
            return;
        }
        if (arrow.selfArrowType == ARROW_TYPE.left)
        {
            OnButtonControllerLeft?.Invoke();
        }
        else
        {
            OnButtonControllerRight?.Invoke();
        }
    }

    /// <summary>
    /// Carries no side: the listener learns that an arrow was released, not which one.
    /// </summary>
    private void OnButtonUp(ButtonsMain button) => OnButtonControllerUp?.Invoke();
}
