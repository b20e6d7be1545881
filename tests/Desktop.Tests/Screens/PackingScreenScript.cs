/*
 * Drives the packing level through the same touch controller a child would use, with synthetic
 * mouse presses sent to a headless host, and leaves the world ready for a picture. Play runs one
 * fixed sequence, and the requested screen only decides how far along it stops. Nearly every
 * action is preceded by a wait on the game's state, because an object reacts to a tap only once
 * the level watches it. Item choices bypass the panel and go straight to the box.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.PopUps;
using ParcelRelay.Launch;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Desktop.Tests.Screens;

/// <summary>
/// Plays the packing level headless, between two frames of the window, up to the moment a
/// screenshot shows: "wrapped" (the box dressed, the panel open on the bows) or "stamped" (the logo
/// just printed) or "speed" (the speed choice open over the stamped box). Choices are made by
/// calling the level as the panel items would.
/// </summary>
internal static class PackingScreenScript
{
    public const string Wrapped = "wrapped";
    public const string Stamped = "stamped";
    public const string SpeedChoice = "speed";

    /// <summary>
    /// Half of the 720 pixel screen height, so the view that ScreenOf assumes is two world units
    /// tall.
    /// </summary>
    private const float PixelsPerUnit = 360f;

    /// <summary>A stop of the screenshot tour: the packing level started afresh and played to <paramref name="screen"/>.</summary>
    public static TourStop Stop(string screen) => new($"Packing_{screen}", world => Play(ScreenTour.Restart(world, LEVEL_TYPE.Packing), screen));

    private static void Play(HeadlessHost host, string screen)
    {
        var world = host.World;
        // A level of an earlier world may still be the known instance until this one is made.
        var general = Until(host, () => GamesMainTouchableController.instance is Level_01_General level && level.World == world ? level : null);
        var box = general.script_BoxControler!.script_Box!;
        // The box can be tapped only once the touch controller watches it; an earlier press would
        // land on nothing.
        Until(host, () => IsWatched(general, box));
        Tap(host, box.Transform.Position);

        Dress(host, general, GIFT_PACKINT_TYPE.pack, 3);
        Dress(host, general, GIFT_PACKINT_TYPE.ribbon, 5);
        // The bow is not put on through Dress, because Dress ends by tapping Next and the wrapped
        // picture has to stop before that tap.
        Until(host, () => general.script_ScrollController!.ShowItemType == GIFT_PACKINT_TYPE.bow && PageOpen(general));
        box.AddItem(GIFT_PACKINT_TYPE.bow, 2);
        general.script_ButtonNext!.Show();
        Until(host, () => IsWatched(general, general.script_ButtonNext!));
        if (screen == Wrapped)
        {
            host.StepSeconds(1.5f);
            return;
        }
        Tap(host, general.script_ButtonNext!.Transform.Position);
        var stamp = general.script_StampController!;
        var tool = stamp.script_StampTool!;
        // Dragging starts only when the tool is watched; the pause after it gives any movement
        // time to end before its position is read.
        Until(host, () => IsWatched(general, tool));
        host.StepSeconds(1.2f);
        Drag(host, tool.Transform.Position, stamp.script_StampLogo!.Transform.Position, () => tool.IsStamping);
        // The logo is fully printed when its alpha reaches 1, which comes after the drag has
        // ended.
        Until(host, () => stamp.script_StampLogo!.script_SpriteControllier!.selfSprite!.Color.A >= 1f);
        host.StepSeconds(0.15f);
        if (screen == SpeedChoice)
        {
            var speed = PopUp_MainContainer.instance!.script_PopUpSpeed!;
            Until(host, () => speed.Phase == PopUpPhase.Open);
            host.StepSeconds(0.3f);
        }
    }

    /// <summary>
    /// Waits for the page of this type, puts the item on the box, records the same choice in the
    /// game's configuration, then taps Next to move on. Calls must follow the order of the level's
    /// pages, or the first wait runs out and throws.
    /// </summary>
    private static void Dress(HeadlessHost host, Level_01_General general, GIFT_PACKINT_TYPE type, int itemId)
    {
        Until(host, () => general.script_ScrollController!.ShowItemType == type && PageOpen(general));
        host.StepSeconds(0.5f);
        general.script_BoxControler!.script_Box!.AddItem(type, itemId);
        GamesMainConfig.SetGiftPackingType(type, itemId);
        var next = general.script_ButtonNext!;
        next.Show();
        Until(host, () => IsWatched(general, next));
        Tap(host, next.Transform.Position);
    }

    /// <summary>
    /// An empty list gives false before its first item is read; a filled page counts as open once
    /// that first item is watched for touches.
    /// </summary>
    private static bool PageOpen(Level_01_General general)
    {
        var items = general.script_ScrollController!.ItemsLogo;
        return items.Count > 0 && IsWatched(general, items[0]);
    }

    private static bool IsWatched(Level_01_General general, Component component) =>
        general.script_TouchableObjectController!.GetWatchObject(component.GameObject) is not null;

    /// <summary>
    /// Steps the game until the delegate gives a non-null value, and returns the very value that
    /// ended the wait. Throws when the step limit passes first.
    /// </summary>
    private static T Until<T>(HeadlessHost host, Func<T?> value) where T : class
    {
        T? found = null;
        if (!host.StepUntil(() => (found = value()) is not null, 1200))
        {
            throw new InvalidOperationException("the packing level never reached the screen's state");
        }
        return found!;
    }

    private static void Until(HeadlessHost host, Func<bool> condition)
    {
        if (!host.StepUntil(condition, 1200))
        {
            throw new InvalidOperationException("the packing level never reached the screen's state");
        }
    }

    /// <summary>
    /// Assumes a 1280x720 screen with world origin at its centre and y pointing up; z is ignored.
    /// For example (0.5, -0.25) becomes (820, 270).
    /// </summary>
    private static Vector2 ScreenOf(Vector3 world) => new(640f + world.X * PixelsPerUnit, 360f + world.Y * PixelsPerUnit);

    /// <summary>
    /// The button stays down for three steps, so the game sees the press in frames of its own
    /// before the release.
    /// </summary>
    private static void Tap(HeadlessHost host, Vector3 world)
    {
        host.MouseDown(ScreenOf(world));
        host.Step(3);
        host.MouseUp(ScreenOf(world));
        host.Step();
    }

    /// <summary>
    /// Moves in sixtieths of the way, one per step, and stops early once done() holds. The release
    /// is at the target even then.
    /// </summary>
    private static void Drag(HeadlessHost host, Vector3 from, Vector3 to, Func<bool> done)
    {
        host.MouseDown(ScreenOf(from));
        host.Step();
        for (var i = 1; i <= 60 && !done(); i++)
        {
            host.MouseMove(ScreenOf(Vector3.Lerp(from, to, i / 60f)));
            host.Step();
        }
        host.MouseUp(ScreenOf(to));
        host.Step();
    }
}
