/*
 * Builds the arrow pair under one parent object and returns its controller with both arrows
 * listed, left first. Nothing is wired to touches here; that happens in the controller's Init.
 */
using System.Numerics;
using ParcelRelay.Game.Shell.Kit;
using static ParcelRelay.Game.Levels.Delivery.Ship.Level_04_Balloon_Button;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>The two steering arrows, low at the left and right edges.</summary>
public static class Level_05_Ship_ControlsBuilder
{
    public const string LeftSprite = "Common_Button_ArrowLeft";
    public const string RightSprite = "Common_Button_ArrowRight";
    public const float ArrowY = -0.3f;
    public const int ArrowOrder = 250;

    public static Level_04_Balloon_ButtonController Build(LevelKit kit)
    {
        var obj = kit.Object("ArrowButtons", Vector3.Zero);
        var controller = kit.Piece(obj, new Level_04_Balloon_ButtonController());
        controller.list_Buttons.Add(Arrow(kit, obj, "Button_Left", LeftSprite, ARROW_TYPE.left));
        controller.list_Buttons.Add(Arrow(kit, obj, "Button_Right", RightSprite, ARROW_TYPE.right));
        return controller;
    }

    private static Level_04_Balloon_Button Arrow(LevelKit kit, ParcelRelay.Engine.Core.GameObject parent, string name, string sprite,
        ARROW_TYPE type)
    {
        // X is only a placeholder, since the arrow's Init works it out from the view's edge and
        // keeps the height and depth.
        var button = kit.Button(name, sprite, new Vector3(0f, ArrowY, -5f), ArrowOrder, new Level_04_Balloon_Button { selfArrowType = type },
            parent.Transform);
        // Init reads the width from here: with width 0.4, half view 1.6 and the camera at 0, the
        // right arrow shows at 1.38 and hides at 1.82.
        button.script_Sprite = button.GameObject.GetComponent<ParcelRelay.Game.Shell.SpriteRenderControllier>();
        return button;
    }
}
