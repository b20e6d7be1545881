/*
 * Lets tests play the counter level through PostOfficeScene, which owns the running game and the
 * mouse. Play has two stages that must come in order: StampCountry drags a country's stamp onto
 * the parcel, and only then do the banknotes appear for WaitForPayment, DragFirstNote and PayAll.
 * Panels, parcel and register are looked up afresh from the current level at each use, so nothing
 * here goes stale while the level changes.
 */
using System.Numerics;
using ParcelRelay.Game.Levels.PostOffice.Checkout;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.PostOffice;

/// <summary>The counter level and a child who stamps a country and pays the banknotes.</summary>
internal sealed class CheckoutScene : IDisposable
{
    /// <summary>
    /// The store action lets a test set saved values or the random seed for the game it is about to
    /// play.
    /// </summary>
    public CheckoutScene(Action? store = null, Engine.Core.ScreenSize? screen = null) =>
        Scene = new PostOfficeScene(LEVEL_TYPE.Checkout, store, screen);

    public PostOfficeScene Scene { get; }

    /// <summary>
    /// Fails as soon as the game has moved on to another level, and with it everything below that
    /// is reached through Level. Keep a reference beforehand to look at an object after leaving.
    /// </summary>
    public Level_03_General Level => Assert.IsType<Level_03_General>(Scene.Level);

    public Level_03_Gift Gift => Level.script_StampingController!.script_Gift!;

    public Level_03_ScrollController CountryPanel => Level.script_StampingController!.script_ScrollController!;

    public Level_03_ScrollController MoneyPanel => Level.script_CheckoutController!.script_ScrollController!;

    public Level_03_Cash Cash => Level.script_CheckoutController!.script_Cash!;

    /// <summary>
    /// Returns the panel's items in list order, skipping cells that hold another kind of item or
    /// one already destroyed.
    /// </summary>
    public List<T> Items<T>(Level_03_ScrollController panel) where T : Level_03_ScrollItemMain
    {
        var items = new List<T>();
        foreach (var cell in panel.script_ScrollController!.GetItemsList())
        {
            if (cell.ChildComponent is T item && item.IsAlive)
            {
                items.Add(item);
            }
        }
        return items;
    }

    public Level_03_ScrollItemLogo Pad(DELIVERY_COUNTRY_TYPE country) => Items<Level_03_ScrollItemLogo>(CountryPanel).First(p => p.Country == country);

    /// <summary>The rubber stamp now out, if any.</summary>
    public Level_03_GiftCountryStamp? Stamp => Gift.GetComponentInChildren<Level_03_GiftCountryStamp>();

    public void WaitForPads() =>
        Assert.True(Scene.WaitUntil(() => Items<Level_03_ScrollItemLogo>(CountryPanel) is { Count: 4 } pads && pads.TrueForAll(Scene.IsWatched)
            && CountryPanel.IsAutoscrollComplete), "the country pads never became touchable");

    /// <summary>Takes the country's stamp and drags it onto the parcel, letting go once it stamps by itself.</summary>
    public void StampCountry(DELIVERY_COUNTRY_TYPE country)
    {
        WaitForPads();
        var from = Pad(country).Transform.Position;
        // Stamp is null until the pad has been taken, and the pattern is false for null, so the
        // drag goes on until a stamp is out and has begun to stamp.
        Scene.Drag(from, Gift.Transform.Position, steps: 40, stopWhen: () => Stamp is { IsStamping: true });
    }

    /// <summary>
    /// The count check matters because TrueForAll is true for an empty list, which would end the
    /// wait before a note had arrived.
    /// </summary>
    public void WaitForPayment() =>
        Assert.True(Scene.WaitUntil(() => Level.IsPaying && Items<Level_03_ScrollItemMoney>(MoneyPanel) is { Count: > 0 } notes
            && notes.TrueForAll(Scene.IsWatched) && MoneyPanel.IsAutoscrollComplete, 40f), "the banknotes never became touchable");

    public Level_03_CashMoneyController Compartment(MONEY_TYPE type) => Cash.list_CashMoneyController.First(c => c.acceptMoney == type);

    public Vector3 DropPoint(MONEY_TYPE type) => Compartment(type).positionMoneyGO!.Transform.Position;

    /// <summary>Drags the first note of the panel to <paramref name="to"/> and lets go.</summary>
    public Level_03_ScrollItemMoney DragFirstNote(Func<Level_03_ScrollItemMoney, Vector3> to)
    {
        // Accepted notes are passed over, so repeated calls work through the panel. With none
        // left, First throws.
        var note = Items<Level_03_ScrollItemMoney>(MoneyPanel).First(n => !n.IsAdded);
        Assert.True(Scene.WaitUntil(() => Scene.IsWatched(note) && !MoneyPanel.script_ScrollController!.IsScrolling, 5f));
        Scene.Drag(note.Transform.Position, to(note), steps: 30);
        return note;
    }

    /// <summary>Pays every note into its own compartment, waiting for each to land.</summary>
    public void PayAll()
    {
        WaitForPayment();
        while (Items<Level_03_ScrollItemMoney>(MoneyPanel).Exists(n => !n.IsAdded))
        {
            var note = DragFirstNote(n => DropPoint(n.MoneyType));
            // Besides reporting the refusal, this ends the loop: a refused note stays first in the
            // list and would be dragged again for ever.
            Assert.True(note.IsAdded, $"a {note.MoneyType} note was refused by its own compartment");
            // The next drag needs the list to be free again after the accepted note has left it.
            Scene.WaitUntil(() => MoneyPanel.script_ScrollController!.IsScrollEnable, 3f);
        }
    }

    public void Dispose() => Scene.Dispose();
}
