/*
 * Plays two post office levels headless up to the state each picture needs: the transport choice
 * for the model pages, the checkout for the other two. The checkout pictures share one path,
 * stamping the parcel first and then, for the register only, paying a note. Positions are read
 * from live objects and turned into screen points by the world's camera, so each drag waits until
 * its list has stopped scrolling.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.PostOffice.Checkout;
using ParcelRelay.Game.Levels.PostOffice.SelectTransport;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Launch;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Desktop.Tests.Screens;

/// <summary>
/// Plays the post office headless, before the window draws its first frame: the model pages in
/// view, the parcel just stamped with its stars, and the open register with one note paid.
/// </summary>
internal static class PostOfficeScreenScript
{
    public const string Models = "select-transport";
    public const string Stamped = "checkout-stamped";
    public const string Register = "checkout-register";

    public static readonly string[] Screens = [Models, Stamped, Register];

    /// <summary>
    /// Only the model pages live in the transport level; both other names restart the checkout, and
    /// Play tells them apart.
    /// </summary>
    public static TourStop Stop(string screen) =>
        new(screen, world => Play(ScreenTour.Restart(world, screen == Models ? LEVEL_TYPE.SelectTransport : LEVEL_TYPE.Checkout), screen));

    private static void Play(HeadlessHost host, string screen)
    {
        var world = host.World;
        if (screen == Models)
        {
            // The pattern is false while the level or its pages controller is still null, so the
            // wait simply goes on until the full page count is shown.
            Wait(host, () => Level<Level_02_General>(world) is { script_TransportSybtypeController: { } pages }
                && pages.ShownPages.Count == Level_02_TransportSybtypeController.PageCount, "the model pages");
            return;
        }
        // The pads must exist, take touches and have finished scrolling, since the drag reads a
        // pad's position once and would miss one still moving.
        Wait(host, () => Level<Level_03_General>(world) is { script_StampingController.script_ScrollController: { } pads }
            && pads.ItemsLogo.Count > 0 && IsWatched(pads.ItemsLogo[0].GameObject) && pads.IsAutoscrollComplete, "the country pads");
        var level = Level<Level_03_General>(world)!;
        var gift = level.script_StampingController!.script_Gift!;
        var pad = level.script_StampingController.script_ScrollController!.ItemsLogo[2];
        // The drag may end as soon as stamping begins; the wait after it covers the time until the
        // gift counts as stamped.
        Drag(host, pad.Transform.Position, gift.Transform.Position, () => gift.IsStamped || gift.GetComponentInChildren<Level_03_GiftCountryStamp>() is { IsStamping: true });
        Wait(host, () => gift.IsStamped, "the country stamp");
        if (screen == Stamped)
        {
            host.StepSeconds(0.25f);
            return;
        }
        var checkout = level.script_CheckoutController!;
        // Banknotes appear in a scroll list of their own once the level is taking payment, and
        // need the same three checks as the pads.
        Wait(host, () => level.IsPaying && checkout.script_ScrollController!.ItemsLogo.Count > 0
            && IsWatched(checkout.script_ScrollController.ItemsLogo[0].GameObject) && checkout.script_ScrollController.IsAutoscrollComplete, "the banknotes");
        var note = (Level_03_ScrollItemMoney)checkout.script_ScrollController!.ItemsLogo[0];
        // The note's money type is used as the index of its pile, so the note is dropped on the
        // pile of its own kind.
        var pile = checkout.script_Cash!.list_CashMoneyController[(int)note.MoneyType].positionMoneyGO!.Transform.Position;
        // With a condition that never holds, the note travels all 30 moves to the pile.
        Drag(host, note.Transform.Position, pile, () => false);
        host.StepSeconds(1.1f);
    }

    /// <summary>
    /// Gives null while the current controller is of another type or belongs to another world, as
    /// it can just after a restart.
    /// </summary>
    private static T? Level<T>(World world) where T : GamesMainTouchableController =>
        GamesMainTouchableController.instance is T level && level.World == world ? level : null;

    /// <summary>
    /// False also when there is no current level or it has no touch controller yet.
    /// </summary>
    private static bool IsWatched(GameObject obj) =>
        GamesMainTouchableController.instance?.script_TouchableObjectController?.GetWatchObject(obj) is not null;

    private static void Wait(HeadlessHost host, Func<bool> condition, string what)
    {
        if (!host.StepUntil(condition, 2400))
        {
            throw new InvalidOperationException($"the counter never showed {what}");
        }
    }

    private static void Drag(HeadlessHost host, Vector3 from, Vector3 to, Func<bool> done)
    {
        host.MouseDown(Screen(host.World, from));
        host.Step();
        for (var i = 1; i <= 30 && !done(); i++)
        {
            host.MouseMove(Screen(host.World, Vector3.Lerp(from, to, i / 30f)));
            host.Step();
        }
        host.MouseUp(Screen(host.World, to));
        host.Step();
    }

    /// <summary>
    /// Asks the main camera instead of using a fixed scale, so the result follows wherever the
    /// camera stands.
    /// </summary>
    private static Vector2 Screen(World world, Vector3 point)
    {
        var screen = world.MainCamera!.WorldToScreenPoint(point);
        return new Vector2(screen.X, screen.Y);
    }
}
