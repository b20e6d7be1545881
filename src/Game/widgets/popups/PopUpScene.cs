/*
 * Assembles the pop-up tree under one root object, which Create returns as a container holding a
 * reference to each panel. Every panel comes from PopUpParts.Panel, which sets its hide action to
 * SetInactive, so its Start puts it to sleep instead of showing it. Buttons are then added as
 * children of the panel, so their positions are local to it and shrink with it on a narrow window.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>
/// Builds the long-lived pop-up container: the speed choice, the restart choice and the advert
/// offer (each waiting inactive until it is asked for), and the dimming behind them.
/// </summary>
public static class PopUpScene
{
    // The speed entries: slow, medium and fast deliveries, and the coins each earns at the hand-over.
    private static readonly (string Name, string Sprite, GamesMainEnums.DELIVERY_SPEED_TYPE Speed, int Cost)[] SpeedEntries =
    {
        ("slow", "PopUp_Speed_Button_Slow", GamesMainEnums.DELIVERY_SPEED_TYPE.slow, 10),
        ("medium", "PopUp_Speed_Button_Medium", GamesMainEnums.DELIVERY_SPEED_TYPE.medium, 20),
        ("high", "PopUp_Speed_Button_Fast", GamesMainEnums.DELIVERY_SPEED_TYPE.high, 40),
    };

    private const float SpeedButtonSpacing = 0.82f;
    private const float SpeedButtonY = 0.03f;
    /// <summary>
    /// Measured from the button's centre, since the tag is the button's child: 0.03 - 0.46 puts it
    /// at -0.43 on the panel.
    /// </summary>
    private const float PriceTagBelowButton = -0.46f;
    private const float RestartButtonSpacing = 1f;
    private const float ChoiceButtonY = -0.07f;

    public static PopUp_MainContainer Create(World world)
    {
        var root = world.CreateObject("PopUp_MainContainer");
        world.CreateObject("PopUp_FadeController", root.Transform).AddComponent<PopUp_FadeController>();
        // The initializer runs first, so all three panels exist before the container is attached
        // to the root.
        return root.AddComponent(new PopUp_MainContainer
        {
            script_PopUpSpeed = CreateSpeed(world, root.Transform),
            script_Restart = CreateRestart(world, root.Transform),
            script_PopUpAdv = CreateAdv(world, root.Transform),
        });
    }

    private static PopUp_Speed CreateSpeed(World world, Transform parent)
    {
        var popUp = PopUpParts.Panel(world, parent, "PopUp_Speed", "PopUp_Speed_Panel", new PopUp_Speed());
        for (var i = 0; i < SpeedEntries.Length; i++)
        {
            var entry = SpeedEntries[i];
            // Centres the row on the panel: three entries give -0.82, 0 and 0.82. Dividing by 2f
            // keeps the half step an even number of entries would need.
            var x = (i - (SpeedEntries.Length - 1) / 2f) * SpeedButtonSpacing;
            var button = PopUpParts.Button(world, popUp.Transform, "Button_Speed_" + entry.Name, entry.Sprite, new Vector2(x, SpeedButtonY));
            PopUpParts.PriceTag(world, button.Transform, PriceTagBelowButton, entry.Cost);
            // The same cost feeds the tag and this record, so the number shown matches the one
            // stored.
            popUp.list_ButtonSpeed.Add(new PopUp_SpeedStruct { name = entry.Name, button = button, speedType = entry.Speed, cost = entry.Cost });
        }
        return popUp;
    }

    private static PopUp_Restart CreateRestart(World world, Transform parent)
    {
        var popUp = PopUpParts.Panel(world, parent, "PopUp_Restart", "PopUp_Restart_Panel", new PopUp_Restart());
        var half = RestartButtonSpacing / 2f;
        popUp.advButton = PopUpParts.Button(world, popUp.Transform, "Button_Adv", "PopUp_Restart_Button_Adv", new Vector2(-half, ChoiceButtonY));
        popUp.restartButton = PopUpParts.Button(world, popUp.Transform, "Button_Restart", "PopUp_Restart_Button_Restart", new Vector2(half, ChoiceButtonY));
        return popUp;
    }

    private static PopUp_Adv CreateAdv(World world, Transform parent)
    {
        var popUp = PopUpParts.Panel(world, parent, "PopUp_Adv", "PopUp_Adv_Panel", new PopUp_Adv());
        // Setting this after the component is attached is early enough, as PopUp_Adv reads it only
        // once the panel has dropped in.
        popUp.buttonAdv = PopUpParts.Button(world, popUp.Transform, "Button_Adv", "PopUp_Adv_Button", new Vector2(0f, ChoiceButtonY));
        return popUp;
    }
}
