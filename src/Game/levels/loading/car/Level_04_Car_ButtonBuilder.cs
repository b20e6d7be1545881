/*
 * Builds the button panel and the loading controller that answers it, in two steps linked by one
 * list. BuildPanel appends each button it makes to the caller's list and BuildLoading copies that
 * list into the controller, so the panel has to be built first and both calls need the same list.
 * The controller attaches its press handler to the buttons later, in its own Init.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell.Kit;
using static ParcelRelay.Game.Levels.Loading.Car.Level_04_Car_Layout;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>The panel of the up, turn and down buttons at the right edge, and the loading controller they drive.</summary>
public static class Level_04_Car_ButtonBuilder
{
    public const string UpSprite = "Level_04_Car_Button_Up";
    public const string DownSprite = "Level_04_Car_Button_Down";
    public const string RotateSprite = "Level_04_Car_Button_Rotate";

    private const int ButtonOrder = 150;

    /// <summary>Hidden, the panel waits this far right, out of the view.</summary>
    private const float PanelHideShift = 0.6f;

    /// <summary>
    /// Runs from top to bottom, since entry i stands at ButtonY[i]: up at 0.37, rotate at -0.03,
    /// down at -0.43. A fourth entry would need a fourth height there, or the index runs out of
    /// range.
    /// </summary>
    private static readonly (Level_04_Car_Button.BUTTON_TYPE Type, string Sprite)[] Buttons =
    {
        (Level_04_Car_Button.BUTTON_TYPE.up, UpSprite),
        (Level_04_Car_Button.BUTTON_TYPE.rotate, RotateSprite),
        (Level_04_Car_Button.BUTTON_TYPE.down, DownSprite),
    };

    public static Level_04_Car_ButtonController BuildPanel(LevelKit kit, List<Level_04_Car_Button> buttons)
    {
        var panel = kit.Object("ButtonController", Vector3.Zero);
        for (var i = 0; i < Buttons.Length; i++)
        {
            var place = new Vector3(ButtonX, ButtonY[i], -1f);
            buttons.Add(kit.Button("Button_" + Buttons[i].Type, Buttons[i].Sprite, place, ButtonOrder,
                new Level_04_Car_Button { selfButtonType = Buttons[i].Type }, panel.Transform));
        }
        return panel.AddComponent(new Level_04_Car_ButtonController { hideOffset = new Vector3(PanelHideShift, 0f, 0f) });
    }

    public static Level_04_Car_BoxLoadingController BuildLoading(LevelKit kit, List<Level_04_Car_Button> buttons)
    {
        var border = kit.Object("FailBorder", new Vector3(FailBorderX, 0f, 0f));
        // ShiftStep replaces the controller's default step, so two presses (2 x 0.11 = 0.22) move
        // a box by one cell of the cargo grid.
        var controller = kit.Piece(kit.Object("BoxLoadingController", Vector3.Zero), new Level_04_Car_BoxLoadingController
        {
            failBorderGO = border,
            moveSpeed = new Vector2(0.01f, ShiftStep),
        });
        controller.list_ControlButton.AddRange(buttons);
        return controller;
    }
}
