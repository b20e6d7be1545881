/*
 * Makes the panel and its four arrows and fills the controller's button list. Each arrow gets a
 * direction and a kind, which the controller later uses to tell presses apart and to offer the
 * driving and fork arrows separately. The callbacks are not hooked here; that happens in the
 * controller's Init, which needs the list to be complete.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell.Kit;
using static ParcelRelay.Game.Levels.Loading.Helicopter.Level_04_Helicopter_Button;
using static ParcelRelay.Game.Levels.Loading.Helicopter.Level_04_Helicopter_Layout;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>The arrows on their panel in the middle of the view: left and right drive, up and down (in one place) work the fork.</summary>
public static class Level_04_Helicopter_ButtonBuilder
{
    public const string LeftSprite = "Common_Button_ArrowLeft";
    public const string RightSprite = "Common_Button_ArrowRight";
    public const string UpSprite = "Level_04_Helicopter_Button_Up";
    public const string DownSprite = "Level_04_Helicopter_Button_Down";

    private const int ButtonOrder = 150;

    public static Level_04_Helicopter_ButtonController Build(LevelKit kit)
    {
        var panel = kit.Object("ButtonController", Local(0f, 0f, -2f));
        var controller = panel.AddComponent(new Level_04_Helicopter_ButtonController());
        Add(kit, controller, ARROW_TYPE.left, CONTROL_TYPE.car, LeftSprite, LeftButtonX);
        Add(kit, controller, ARROW_TYPE.right, CONTROL_TYPE.car, RightSprite, RightButtonX);
        // Up and down share one x, so they would cover each other if both were offered; the car
        // controller holds one of them back.
        Add(kit, controller, ARROW_TYPE.up, CONTROL_TYPE.loader, UpSprite, ForkButtonX);
        Add(kit, controller, ARROW_TYPE.down, CONTROL_TYPE.loader, DownSprite, ForkButtonX);
        return controller;
    }

    private static void Add(LevelKit kit, Level_04_Helicopter_ButtonController panel, ARROW_TYPE arrow, CONTROL_TYPE control, string sprite, float x)
    {
        var button = kit.Button("Button_" + arrow, sprite, new Vector3(x, ButtonY, 0f), ButtonOrder,
            new Level_04_Helicopter_Button { arrowType = arrow, controlType = control }, panel.Transform);
        button.Transform.LocalScale = new Vector3(ButtonScale, ButtonScale, 1f);
        // The button's Init reads the picture's height from here to work out how far below the
        // view to hide; without it a height of 0.4 is used.
        button.script_Sprite = button.GetComponent<ParcelRelay.Game.Shell.SpriteRenderControllier>();
        panel.list_ButtonControll.Add(button);
    }
}
