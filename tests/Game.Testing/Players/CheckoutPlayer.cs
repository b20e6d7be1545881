/*
 * Plays the counter level one move at a time. Move picks between stamping the parcel and paying,
 * according to the level's IsPaying, and each branch either performs one complete drag and returns
 * true or changes nothing and returns false. On false, LevelFixture.PlayToEnd steps a frame and
 * asks again, so every "not ready yet" case is simply a retry. No progress is stored here; it is
 * read from the level each time.
 */
using System.Numerics;
using ParcelRelay.Game.Levels.PostOffice.Checkout;
using ParcelRelay.Game.Shell.Kit;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Testing.Players;

/// <summary>
/// Plays the counter: drags the trip's country stamp (or any pad on offer) onto the parcel, then
/// drags each banknote in sight into the compartment of its value.
/// </summary>
public sealed class CheckoutPlayer(DELIVERY_COUNTRY_TYPE country = LevelSession.Country)
{
    public bool Move(LevelFixture game)
    {
        if (game.Level is not Level_03_General level || game.FadeRunning)
        {
            return false;
        }
        return level.IsPaying ? Pay(game, level) : Stamp(game, level);
    }

    private bool Stamp(LevelFixture game, Level_03_General level)
    {
        // A parcel that already carries a stamp object is left alone even while IsStamped is still
        // false, so no second pad is dragged onto it.
        if (level.script_StampingController is not { script_Gift: { IsStamped: false } gift, script_ScrollController: { } panel }
            || gift.GetComponentInChildren<Level_03_GiftCountryStamp>() is not null)
        {
            return false;
        }
        Level_03_ScrollItemLogo? chosen = null;
        foreach (var cell in panel.script_ScrollController!.GetItemsList())
        {
            // The first usable pad is the fallback and a later one replaces it only if its country
            // matches.
            if (cell.ChildComponent is Level_03_ScrollItemLogo { IsAlive: true, IsStampOut: false } pad && game.IsWatched(pad.GameObject)
                && (chosen is null || pad.Country == country))
            {
                chosen = pad;
            }
        }
        if (chosen is null)
        {
            return false;
        }
        // Steps 54 frames itself: press 1, move 40, rest 12, release 1.
        game.Drag(chosen.GameObject, gift.GameObject);
        return true;
    }

    private static bool Pay(LevelFixture game, Level_03_General level)
    {
        // Waits until the list is at rest and may scroll.
        if (level.script_CheckoutController is not { script_Cash: { } cash, script_ScrollController: { } panel }
            || panel.script_ScrollController is not { IsScrolling: false, IsScrollEnable: true } list)
        {
            return false;
        }
        Level_03_ScrollItemMoney? note = null;
        foreach (var cell in list.GetItemsList())
        {
            // The first usable note is taken even when out of sight, and each later one in sight
            // replaces it: with A out, B and C in and D out, C is dragged.
            if (cell.ChildComponent is Level_03_ScrollItemMoney { IsAlive: true, IsAdded: false } candidate && game.IsWatched(candidate.GameObject)
                && (note is null || InSight(list.RectScrollTouch, candidate)))
            {
                note = candidate;
            }
        }
        if (note is null)
        {
            return false;
        }
        foreach (var compartment in cash.list_CashMoneyController)
        {
            if (compartment.acceptMoney == note.MoneyType && compartment.positionMoneyGO is { } pile)
            {
                game.Drag(note.GameObject, pile);
                return true;
            }
        }
        return false;
    }

    private static bool InSight(Engine.Core.Rect rect, Level_03_ScrollItemMoney note)
    {
        // Tests the note's position, not its whole area.
        var p = note.Transform.Position;
        return rect.Contains(new Vector2(p.X, p.Y));
    }
}
