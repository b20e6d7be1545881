/*
 * Checks paying at the register: the sum shown, and what happens to a note dropped in the right
 * place, in a wrong one or while the back key is pressed. Paying brings a new scene past the
 * stamping, since notes only come after it, and each test then drags notes from the panel. An
 * accepted note must lower the sum and leave its row; a refused one must return to its cell with
 * sum and row count unchanged.
 */
using System.Numerics;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Levels.PostOffice.Checkout;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.PostOffice;

/// <summary>Paying at the register: the sum, the compartments, refused and accepted notes.</summary>
[Collection(GameCollection.Name)]
public sealed class PaymentTests
{
    /// <summary>
    /// Reseeding the game's random numbers makes the run repeatable for a given seed. The caller
    /// owns the scene and has to dispose it.
    /// </summary>
    private static CheckoutScene Paying(int seed)
    {
        var scene = new CheckoutScene(() => GameRandom.Reseed(seed));
        scene.StampCountry(DELIVERY_COUNTRY_TYPE.england);
        scene.WaitForPayment();
        return scene;
    }

    /// <summary>
    /// Adds up the face values of the notes now in the panel, independently of the register's own
    /// counter.
    /// </summary>
    private static int PanelTotal(CheckoutScene scene) =>
        scene.Items<Level_03_ScrollItemMoney>(scene.MoneyPanel).Sum(n => MoneyValues.GetNominal(n.MoneyType));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_sum_shown_is_the_total_of_the_six_to_eight_notes_in_the_panel(int seed)
    {
        using var scene = Paying(seed);
        var notes = scene.Items<Level_03_ScrollItemMoney>(scene.MoneyPanel);

        Assert.InRange(notes.Count, 6, 8);
        Assert.Equal(PanelTotal(scene), scene.Cash.script_CashTextCounter!.Summ);
        Assert.Equal(PanelTotal(scene).ToString(), scene.Cash.script_CashTextCounter.script_Text!.Text);
    }

    /// <summary>
    /// These names pick the drop point in the test below; any name without a case of its own there,
    /// such as the bottom edge, goes to the last one.
    /// </summary>
    public static TheoryData<string> WrongPlaces => new() { "other compartment", "the clerk", "the bottom edge" };

    [Theory]
    [MemberData(nameof(WrongPlaces))]
    public void A_note_let_go_anywhere_but_its_own_compartment_goes_back_to_its_place_and_nothing_changes(string place)
    {
        using var scene = Paying(4);
        var sum = scene.Cash.script_CashTextCounter!.Summ;
        var cells = scene.MoneyPanel.script_ScrollController!.GetItemsList().Count;

        // The wrong compartment is the next money type, wrapping round at COUNT: type 0 aims at 1,
        // and the last type aims at 0. A note is thus never sent to its own.
        var note = scene.DragFirstNote(n => place switch
        {
            "other compartment" => scene.DropPoint((MONEY_TYPE)(((int)n.MoneyType + 1) % (int)MONEY_TYPE.COUNT)),
            "the clerk" => Levels.PostOffice.Checkout.Level_03_Template.ClerkTop + new Vector3(0f, -0.4f, 0f),
            _ => new Vector3(-0.5f, -1.2f, 0f),
        });

        Assert.False(note.IsAdded);
        // The position is relative to the note's cell, so zero means exactly back in place.
        // Nothing is stepped between the drag and these checks.
        Assert.Equal(Vector3.Zero, note.Transform.LocalPosition);
        Assert.Equal(Level_03_ScrollController.MoneyScale, note.Transform.LocalScale.X, 3);
        Assert.Equal(sum, scene.Cash.script_CashTextCounter.Summ);
        Assert.Equal(cells, scene.MoneyPanel.script_ScrollController!.GetItemsList().Count);
        Assert.True(scene.Scene.IsWatched(note));
        Assert.Contains(SOUND_TYPE.Checkout_MoneyWrong, scene.Scene.Heard);
        // The note must also be clipped by the list's mask again, or it would show outside the
        // panel when the list scrolls.
        Assert.Same(scene.MoneyPanel.script_ScrollController.contentMask, note.script_SpriteControllier!.selfSprite!.Mask);
    }

    [Fact]
    public void An_accepted_note_lowers_the_sum_at_once_and_its_row_leaves_the_panel()
    {
        using var scene = Paying(5);
        var sum = scene.Cash.script_CashTextCounter!.Summ;
        var cells = scene.MoneyPanel.script_ScrollController!.GetItemsList().Count;

        var note = scene.DragFirstNote(n => scene.DropPoint(n.MoneyType));

        Assert.True(note.IsAdded);
        Assert.Equal(sum - MoneyValues.GetNominal(note.MoneyType), scene.Cash.script_CashTextCounter.Summ);
        Assert.False(scene.Scene.IsWatched(note));
        // The sum changes at once, but the row is only counted as gone after one more frame.
        scene.Scene.Step();
        Assert.Equal(cells - 1, scene.MoneyPanel.script_ScrollController!.GetItemsList().Count);
        Assert.DoesNotContain(scene.MoneyPanel.script_ScrollController.GetItemsList(), cell => cell.ChildComponent == note);
        // It lands in its compartment, and stays there when the drawer closes.
        Assert.True(scene.Scene.WaitUntil(() => scene.Scene.Game.World.Tweens.Count(note.GameObject) == 0, 3f));
        // Being a child of the compartment, the note moves along with it.
        Assert.True(note.Transform.IsChildOf(scene.Compartment(note.MoneyType).Transform));
    }

    [Fact]
    public void The_back_key_while_a_note_is_dragged_changes_nothing_and_the_note_still_goes_home()
    {
        using var scene = Paying(6);
        var note = scene.Items<Level_03_ScrollItemMoney>(scene.MoneyPanel)[0];
        var sum = scene.Cash.script_CashTextCounter!.Summ;
        scene.Scene.Drag(note.Transform.Position, new Vector3(0.2f, 0.6f, 0f), steps: 10, keepHolding: true);

        scene.Scene.Game.World.Input.ReportBack();
        // Half a second passes with the note still held, so a delayed answer to the key would show
        // as a change of level.
        scene.Scene.StepSeconds(0.5f);
        Assert.Same(scene.Level, scene.Scene.Level);
        scene.Scene.Release(new Vector3(0.2f, 0.6f, 0f));

        Assert.Equal(Vector3.Zero, note.Transform.LocalPosition);
        Assert.Equal(sum, scene.Cash.script_CashTextCounter.Summ);
        // The list must be free to scroll again, or the panel would stay stuck after the drag.
        Assert.True(scene.MoneyPanel.script_ScrollController!.IsScrollEnable);
    }

    [Fact]
    public void In_a_four_by_three_window_the_whole_register_is_in_view()
    {
        // 1024 by 768 is a ratio of 4 to 3, where the sides of the view are tightest for the
        // register.
        using var scene = new CheckoutScene(screen: new Engine.Core.ScreenSize(1024, 768));
        scene.StampCountry(DELIVERY_COUNTRY_TYPE.usa);
        scene.WaitForPayment();

        var rect = scene.Cash.script_objectSizeGetter!.ObjectRect;
        // The view's left border lies at minus half its width: in a view 3 units wide, the
        // register may start no further left than -1.5.
        Assert.True(rect.X >= -UsefulFeatures.CameraSize.X / 2f, $"the register starts at {rect.X}");
    }
}
