/*
 * Checks the side panel's life from its place off screen through arrival, demonstration scroll,
 * refilling, hiding and freezing. Two states are followed throughout: whether the list is locked,
 * and whether the touch controller watches the items. Both change when the panel arrives, when
 * items are replaced and when DeactivateScroll is called, but not when the panel hides. The slides
 * take about a second, so the tests step slightly more than that before they look at the result.
 */
using System.Numerics;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Widgets.SidePanel;

/// <summary>
/// Tests in one collection do not run in parallel with each other, which matters because the scene
/// relies on static state such as the current touch controller.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SideScrollControllerTests
{
    [Fact]
    public void A_new_panel_waits_beyond_the_right_edge_locked_with_its_items_numbered_from_one_in_rows_of_the_tallest()
    {
        using var scene = new SidePanelScene(8, 0.3f, 0.5f, 0.4f);
        var panel = scene.Panel;

        var p = panel.Transform.Position;
        // The position is the panel's centre, so half a background beyond half a screen puts its
        // left edge exactly on the right edge of the screen.
        Assert.Equal(SidePanelScene.Screen.X / 2f + scene.BackgroundSize.X / 2f, p.X, 0.0001f);
        Assert.Equal(SidePanelScene.Screen.Y / 2f - 0.025f, p.Y + scene.BackgroundSize.Y / 2f, 0.0001f);
        Assert.True(scene.List.IsScrollingLock);
        var window = scene.List.RectScrollConteiner;
        // The window leaves a margin of 0.155 at the top and at the bottom of the background.
        Assert.Equal(scene.BackgroundSize.Y - 2f * 0.155f, window.Height, 0.0001f);
        var cells = scene.List.GetItemsList();
        var items = panel.Items();
        Assert.Equal(8, cells.Count);
        for (var i = 0; i < cells.Count; i++)
        {
            Assert.Equal(i + 1, items[i].ItemID);
            // One entry means that the item was drawn once, and already with its final number.
            Assert.Equal(new[] { i + 1 }, items[i].Drawn);
            Assert.Same(items[i], cells[i].ChildComponent);
            Assert.Same(cells[i].Transform, items[i].Transform.Parent);
            // Heights cycle through 0.3, 0.5 and 0.4, but each cell takes the tallest, 0.5, and
            // the full window width, so the list has one column.
            Assert.Equal(new Vector2(window.Width, 0.5f), cells[i].ItemSize);
            Assert.False(scene.IsWatched(items[i]));
        }
        Assert.Equal(window.X, scene.ContentPosition.X, 0.0001f);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(2, false)]
    public void On_arrival_the_items_are_watched_and_the_list_shows_once_that_it_scrolls_unless_it_all_fits(int count, bool demonstrates)
    {
        using var scene = new SidePanelScene(count, 0.5f);
        var panel = scene.Panel;

        panel.Show();
        // Just past the arrival, early enough to catch the demonstration before it completes.
        scene.StepSeconds(1.02f);

        Assert.Equal(1, panel.ShownCount);
        Assert.Equal(SidePanelScene.Screen.X / 2f - scene.BackgroundSize.X / 2f - 0.025f, panel.Transform.Position.X, 0.0001f);
        Assert.False(scene.List.IsScrollingLock);
        Assert.All(panel.Items(), item => Assert.True(scene.IsWatched(item)));
        var start = scene.List.RectScrollConteiner.YMax;
        var overflow = scene.List.UIScrollView!.ScrollViewSize.Height - scene.List.RectScrollConteiner.Height;
        Assert.Equal(demonstrates, !panel.IsAutoscrollComplete);
        var highest = start;
        // Six seconds give the demonstration time to run to the end and back; the highest point is
        // recorded because the list finishes where it began.
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            scene.Game.Host.Step();
            highest = MathF.Max(highest, scene.ContentPosition.Y);
        }
        // The content rises by exactly what does not fit in the window, which brings the last cell
        // to the bottom edge.
        Assert.Equal(demonstrates ? start + overflow : start, highest, 0.001f);
        Assert.Equal(start, scene.ContentPosition.Y, 0.001f);
        Assert.True(panel.IsAutoscrollComplete);
        Assert.Equal(1, panel.ShownCount);
    }

    [Fact]
    public void Touching_the_list_during_the_demonstration_stops_it_where_it_is()
    {
        using var scene = new SidePanelScene(8, 0.5f);
        scene.Panel.Show();
        // About half a second after arrival, while the demonstration is still moving the list.
        scene.StepSeconds(1.5f);
        var window = scene.List.RectScrollConteiner;

        scene.Game.Host.MouseDown(SidePanelScene.ScreenOf(new Vector3(window.Center, 0f)));
        scene.Game.Host.Step();
        var stopped = scene.ContentPosition;
        scene.StepSeconds(1f);

        // Without this check the test would also pass if the list had never started to move.
        Assert.True(stopped.Y > window.YMax + 0.1f, "the demonstration had not moved the list yet");
        Assert.Equal(stopped, scene.ContentPosition);
        Assert.True(scene.Panel.IsAutoscrollComplete);
        Assert.Equal(0, scene.Game.World.Tweens.Count(scene.List.UIScrollView!.GameObject));
    }

    [Fact]
    public void Items_put_in_while_the_panel_is_open_wait_for_its_next_arrival()
    {
        using var scene = new SidePanelScene(3, 0.5f);
        var panel = scene.Panel;
        panel.Show();
        scene.StepSeconds(1.1f);
        // Items returns a new list, so these references survive the replacement below.
        var old = panel.Items();

        panel.SetScrollItem(0, 2);
        scene.Game.Host.Step();
        var fresh = panel.Items();
        // The panel is open and the item is on screen, so the tap misses only because the item is
        // not watched yet.
        scene.Tap(fresh[0].Transform.Position);

        Assert.True(scene.List.IsScrollingLock);
        Assert.All(old, item => Assert.False(scene.IsWatched(item)));
        Assert.All(fresh, item => Assert.False(scene.IsWatched(item)));
        Assert.Equal(0, fresh[0].Touches);

        panel.Hide();
        // Both slides have to finish: arrival is what unlocks the list and starts watching the new
        // items.
        scene.StepSeconds(1.1f);
        panel.Show();
        scene.StepSeconds(1.1f);
        scene.Tap(fresh[0].Transform.Position);

        Assert.False(scene.List.IsScrollingLock);
        Assert.All(fresh, item => Assert.True(scene.IsWatched(item)));
        Assert.Equal(1, fresh[0].Touches);
    }

    [Fact]
    public void Hiding_leaves_the_items_touchable_until_the_level_freezes_the_panel()
    {
        using var scene = new SidePanelScene(3, 0.5f);
        var panel = scene.Panel;
        panel.Show();
        scene.StepSeconds(1.1f);

        panel.Hide();
        // Still sliding out, with the item partly on its way but not yet hidden.
        scene.StepSeconds(0.3f);
        var item = panel.Items()[0];
        scene.Tap(item.Transform.Position);
        Assert.Equal(1, item.Touches);
        scene.StepSeconds(0.8f);

        Assert.Equal(1, panel.HiddenCount);
        Assert.Equal(SidePanelScene.Screen.X / 2f + scene.BackgroundSize.X / 2f, panel.Transform.Position.X, 0.0001f);
        // Even off screen the items stay watched and the list unlocked, so a level has to call
        // DeactivateScroll to end that.
        Assert.All(panel.Items(), i => Assert.True(scene.IsWatched(i)));
        Assert.False(scene.List.IsScrollingLock);

        // Set by hand to imitate a finger still on the list, which DeactivateScroll must let go
        // of.
        scene.List.isTouchDown = true;
        panel.DeactivateScroll();

        Assert.All(panel.Items(), i => Assert.False(scene.IsWatched(i)));
        Assert.True(scene.List.IsScrollingLock);
        Assert.False(scene.List.isTouchDown);
    }

    [Fact]
    public void The_whole_background_can_be_made_the_touch_area()
    {
        using var scene = new SidePanelScene(3, 0.5f);

        scene.Panel.UpdateScrollTouch();

        var touch = scene.List.RectScrollTouch;
        var background = scene.Panel.script_SpriteBG!.Transform.Position;
        // The background is 0.31 taller than the window, so the touch area now covers the margins
        // as well, while the content keeps its place at the window's top.
        Assert.Equal(scene.BackgroundSize.Y, touch.Height, 0.0001f);
        Assert.Equal(background.Y, touch.Center.Y, 0.0001f);
        Assert.Equal(touch.X, scene.ContentPosition.X, 0.0001f);
        Assert.Equal(scene.List.RectScrollConteiner.YMax, scene.ContentPosition.Y, 0.0001f);
    }
}
