/*
 * Checks what happens to a scroll list when cells are removed, and how a named list gets its
 * scroll position back. Removal takes the cell out of the list at once, but with a duration the
 * remaining cells glide to their places and scrolling stays disabled until removeComplete is
 * raised. Saved positions live in a static list shared by all controllers, so they outlast the
 * scene that stored them.
 */
using System.Numerics;
using ParcelRelay.Game.Widgets.Scroll;
using static ParcelRelay.Game.Widgets.Scroll.UIScrollController;

namespace ParcelRelay.Game.Tests.Widgets.Scroll;

public sealed class UIScrollRemovalTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so clearing here and in Dispose keeps
    /// one test's saved positions out of the next.
    /// </summary>
    public UIScrollRemovalTests() => list_ScrollControllerSavePosition.Clear();

    public void Dispose() => list_ScrollControllerSavePosition.Clear();

    private static ScrollScene ListOf(int cells, string name = "", bool save = false)
    {
        var scene = new ScrollScene(scrollName: name, savePosition: save);
        scene.Controller.AddItems(cells, new Vector2(1f, 0.5f));
        scene.Host.Step();
        // Filling the list may raise events of its own; dropping them lets the tests count only
        // what follows.
        scene.Events.Clear();
        return scene;
    }

    [Fact]
    public void An_animated_removal_glides_the_cells_up_and_completes_a_tenth_of_a_second_after_the_glide()
    {
        var scene = ListOf(6);
        var second = scene.Content.list_Items[1];
        var oldY = second.Transform.Position.Y;
        var newY = scene.Content.list_Items[0].Transform.Position.Y;

        scene.Controller.RemoveItem(0, 0.5f);

        Assert.Equal(5, scene.Content.list_Items.Count);
        Assert.Same(second, scene.Content.list_Items[0]);
        // The list has already closed the gap, but the cell itself has not moved yet: only the
        // coming frames carry it.
        Assert.Equal(oldY, second.Transform.Position.Y, 0.0001f);
        var highest = float.NegativeInfinity;
        // 30 frames of 1/60 s are the whole 0.5 s glide.
        for (var frame = 0; frame < 30; frame++)
        {
            scene.Host.Step();
            highest = MathF.Max(highest, second.Transform.Position.Y);
        }
        // easeOutBack overshoots its target before settling.
        Assert.True(highest > newY + 0.01f, $"never passed {newY}: {highest}");
        Assert.DoesNotContain(UISCROLL_EVENT.removeComplete, scene.Events);
        Assert.Contains(UISCROLL_EVENT.removeUpdate, scene.Events);

        scene.Host.Step(3);
        Assert.Equal(newY, second.Transform.Position.Y, 0.0001f);
        Assert.DoesNotContain(UISCROLL_EVENT.removeComplete, scene.Events);
        Assert.False(scene.Controller.IsScrollEnable);

        // This makes 38 frames since the removal, about 0.63 s, just past the 0.6 s at which
        // completion is due; the check above stood at 33 frames, 0.55 s.
        scene.Host.Step(5);
        Assert.Equal(1, scene.Count(UISCROLL_EVENT.removeComplete));
        Assert.True(scene.Controller.IsScrollEnable);
    }

    [Fact]
    public void Drags_do_nothing_until_the_realignment_has_completed()
    {
        var scene = ListOf(8);
        scene.Controller.RemoveItem(2, 0.5f);

        scene.Drag(new Vector2(0f, -0.5f), new Vector2(0f, 0f), 5);
        scene.Release(0f, 0f);
        Assert.Equal(ScrollScene.TopPosition, scene.Origin.Y, 0.0001f);

        // 0.7 s outlasts the 0.5 s glide and the 0.1 s after it.
        scene.Host.StepSeconds(0.7f);
        scene.Drag(new Vector2(0f, -0.5f), new Vector2(0f, 0f), 5);
        // The pointer travels 0.5 in five steps of 0.1, but the content follows for only 0.4, one
        // step less.
        Assert.Equal(ScrollScene.TopPosition + 0.4f, scene.Origin.Y, 0.0001f);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void Removing_outside_the_list_changes_nothing(int index)
    {
        var scene = ListOf(6);

        scene.Controller.RemoveItem(index, 0.5f);
        // One second is longer than a real removal would need, so a late event or a lock would
        // show.
        scene.Host.Step(60);

        Assert.Equal(6, scene.Content.list_Items.Count);
        Assert.True(scene.Controller.IsScrollEnable);
        Assert.Empty(scene.Events);
    }

    [Fact]
    public void A_removal_without_animation_completes_at_once()
    {
        var scene = ListOf(6);

        scene.Controller.RemoveItem(5);

        // removeComplete is the only event, raised inside the call: no removeUpdate comes without
        // a glide.
        Assert.Equal(new[] { UISCROLL_EVENT.removeComplete }, scene.Events);
        Assert.True(scene.Controller.IsScrollEnable);
    }

    [Fact]
    public void A_saved_position_comes_back_on_every_fill_of_a_list_of_the_same_name()
    {
        var first = ListOf(8, "Papers", save: true);
        first.Drag(new Vector2(0f, -0.5f), new Vector2(0f, 0.5f), 10);
        first.Release(0f, 0.5f);
        first.StepUntilEvent(UISCROLL_EVENT.scrollEnd);
        var saved = first.Content.Transform.Position;
        first.Controller.GameObject.Destroy();
        first.Host.Step();

        var again = ListOf(8, "Papers", save: true);
        Assert.Equal(saved, again.Content.Transform.Position);

        again.Controller.RemoveItemAll();
        // Moved off the saved place, so that only a second restore by AddItems can satisfy the
        // check below.
        again.Content.Transform.Position = again.Content.Transform.Position with { Y = 0f };
        again.Controller.AddItems(8, new Vector2(1f, 0.5f));
        Assert.Equal(saved, again.Content.Transform.Position);
        Assert.Equal(8, again.Content.list_Items.Count);

        var other = ListOf(8, "Ribbons", save: true);
        Assert.Equal(ScrollScene.TopPosition, other.Origin.Y, 0.0001f);
    }
}
