/*
 * Drives a scroll list with a simulated pointer and checks how it drags, stops at its ends, coasts
 * and comes to rest. VerticalList supplies a fresh scene for each case; Press, MoveTo and Release
 * then play the finger, and the tests compare the content's Origin and the recorded events.
 * Origin.Y grows as the content moves up, starting from TopPosition. How long the finger rests
 * before the release decides whether the list coasts, so the number of steps between calls
 * matters.
 */
using System.Numerics;
using static ParcelRelay.Game.Widgets.Scroll.UIScrollController;
using ParcelRelay.Game.Testing;

namespace ParcelRelay.Game.Tests.Widgets.Scroll;

public sealed class UIScrollDragTests
{
    /// <summary>
    /// Three cells of this height fill the 1.5 high window, so lists of more than three can scroll.
    /// </summary>
    private static readonly Vector2 Cell = new(1f, 0.5f);

    private static ScrollScene VerticalList(int cells = 6, UIScrollingType scrolling = UIScrollingType.soft)
    {
        var scene = new ScrollScene(scrolling: scrolling);
        scene.Controller.AddItems(cells, Cell);
        scene.Host.Step();
        // Drops whatever events the building of the list raised, so that tests see just those of
        // their own gestures.
        scene.Events.Clear();
        return scene;
    }

    [Theory]
    // A press outside the touch area, dragged well into the list: the list only hears the release.
    [InlineData(0.8f, 0f, 0f, 0.4f, new[] { UISCROLL_EVENT.touchEnd })]
    // A wobble of less than the start threshold on both axes never starts a scroll.
    [InlineData(0f, 0f, 0.02f, 0.02f, new[] { UISCROLL_EVENT.touchBegin, UISCROLL_EVENT.touchEnd })]
    public void Presses_that_do_not_scroll_leave_the_content_where_it_was(float x0, float y0, float x1, float y1, UISCROLL_EVENT[] expected)
    {
        var scene = VerticalList();
        var before = scene.Origin;

        scene.Press(x0, y0);
        scene.MoveTo(x1, y1);
        scene.Release(x1, y1);
        // Thirty steps after the release give an unwanted coast time to show up as a changed
        // origin.
        scene.Host.Step(30);

        Assert.Equal(expected, scene.Events);
        Assert.Equal(before, scene.Origin);
        Assert.False(scene.Controller.IsScrolling);
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_then_the_content_follows_the_finger()
    {
        var scene = VerticalList();

        scene.Press(0f, -0.3f);
        scene.MoveTo(0f, -0.2f);
        Assert.Equal(ScrollScene.TopPosition, scene.Origin.Y, 0.0001f);
        // The content moves 0.3, the way from -0.2 to 0.1, and not 0.4 from the press at -0.3: the
        // first 0.1 is spent on passing the threshold and is not handed on to the content.
        scene.MoveTo(0f, 0.1f);

        Assert.Equal(ScrollScene.TopPosition + 0.3f, scene.Origin.Y, 0.0001f);
        Assert.Equal(new[] { UISCROLL_EVENT.touchBegin, UISCROLL_EVENT.scrollBegin, UISCROLL_EVENT.scrollUpdate }, scene.Events);
        Assert.Equal(0.3f, scene.Controller.ScrollDistance, 0.0001f);
    }

    [Theory]
    // Pulled down past the top: stops the border below the top position, comes back to it.
    [InlineData(-1f, 0.75f - 0.2f, 0.75f)]
    // Pushed up past the bottom (content 3 high in a 1.5 window): stops the border past it, comes back.
    [InlineData(3f, 2.25f + 0.2f, 2.25f)]
    public void Past_either_end_the_list_gives_only_the_border_and_coasts_back_after_the_release(float pull, float held, float rest)
    {
        var scene = VerticalList();

        // Starts 0.4 from the centre on the side away from the pull: a pull of -1 runs from 0.4 to
        // -0.6, one of 3 from -0.4 to 2.6. Both go well beyond what the list can give, which is
        // 0.2 past the top, or 1.5 of travel plus 0.2 past the bottom.
        scene.Drag(new Vector2(0f, -0.4f * MathF.Sign(pull)), new Vector2(0f, -0.4f * MathF.Sign(pull) + pull), 10);
        Assert.Equal(held, scene.Origin.Y, 0.0001f);
        scene.Release(0f, -0.4f * MathF.Sign(pull) + pull);

        Assert.True(scene.StepUntilEvent(UISCROLL_EVENT.scrollEnd));
        Assert.Equal(rest, scene.Origin.Y, 0.0001f);
        Assert.False(scene.Controller.IsScrolling);
        // Ten more steps show that the list stays put once scrollEnd has been raised.
        scene.Host.Step(10);
        Assert.Equal(rest, scene.Origin.Y, 0.0001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_soft_list_coasts_after_a_quick_release_but_not_after_the_finger_rested(bool rest)
    {
        // Twelve cells are 6 high, which leaves 4.5 of travel, so the coast has room before the
        // bottom.
        var scene = VerticalList(12);
        scene.Drag(new Vector2(0f, -0.5f), new Vector2(0f, 0f), 5);
        if (rest)
        {
            scene.Host.Step(12);
        }
        // A tremble on lifting the finger: too small to end a rest, enough to be a fling otherwise.
        var lift = rest ? 0.005f : 0.1f;
        scene.Release(0f, lift);
        // Read after the release, so the lift's own movement is not mistaken for coasting.
        var atRelease = scene.Origin.Y;

        Assert.True(scene.StepUntilEvent(UISCROLL_EVENT.scrollEnd));

        if (rest)
        {
            Assert.Equal(atRelease, scene.Origin.Y, 0.0001f);
        }
        else
        {
            Assert.True(scene.Origin.Y > atRelease + 0.1f, $"coasted only to {scene.Origin.Y} from {atRelease}");
        }
    }

    [Fact]
    public void Content_that_fits_in_the_window_refuses_drags()
    {
        // Two cells are 1 high in a 1.5 window, so there is nothing to scroll to.
        var scene = VerticalList(cells: 2);

        scene.Drag(new Vector2(0f, -0.3f), new Vector2(0f, 0.3f), 6);
        scene.Release(0f, 0.3f);

        Assert.Equal(ScrollScene.TopPosition, scene.Origin.Y, 0.0001f);
        Assert.False(scene.Controller.IsScrollEnable);
        Assert.DoesNotContain(UISCROLL_EVENT.scrollBegin, scene.Events);
    }

    [Fact]
    public void A_locked_list_ignores_the_pointer_and_does_not_coast()
    {
        var scene = VerticalList();
        scene.Drag(new Vector2(0f, -0.5f), new Vector2(0f, 0f), 5);
        scene.Release(0f, 0.1f);
        // Locked right after a fling, with the position read before any further step, so movement
        // in the next 30 steps would mean that the coast went on. The drag after them must not
        // even raise touchBegin.
        scene.Controller.IsScrollingLock = true;
        var held = scene.Origin;
        scene.Events.Clear();

        scene.Host.Step(30);
        scene.Drag(new Vector2(0f, -0.5f), new Vector2(0f, 0f), 5);
        scene.Release(0f, 0f);

        Assert.Equal(held, scene.Origin);
        Assert.Empty(scene.Events);
    }

    [Fact]
    public void A_press_while_coasting_takes_the_list_over_without_a_new_threshold()
    {
        var scene = VerticalList(12);
        scene.Drag(new Vector2(0f, -0.5f), new Vector2(0f, 0f), 5);
        scene.Release(0f, 0.1f);
        scene.Host.Step(5);
        // Guards the setup: the list must still be coasting, or the press below would be an
        // ordinary first press.
        Assert.True(scene.Controller.IsScrolling);

        scene.Press(0f, 0f);
        var caught = scene.Origin.Y;
        scene.Host.Step(5);
        Assert.Equal(caught, scene.Origin.Y, 0.0001f);
        // Held still, the finger rests: a tremble near that point does not move the list, a real move does.
        scene.MoveTo(0f, 0.01f);
        Assert.Equal(caught, scene.Origin.Y, 0.0001f);
        scene.MoveTo(0f, 0.06f);

        // The finger went from 0.01 to 0.06 and the list moves by that 0.05; the earlier tremble
        // of 0.01 is not made up for.
        Assert.Equal(caught + 0.05f, scene.Origin.Y, 0.0005f);
        // The one scrollBegin belongs to the first drag, since catching a coasting list carries on
        // the same scroll.
        Assert.Equal(1, scene.Count(UISCROLL_EVENT.scrollBegin));
    }

    [Fact]
    public void Dragging_and_coasting_allocate_nothing_per_frame()
    {
        // The outer function prepares a coasting list and returns the steady part as a second
        // function, which keeps the allocations of building the scene out of the measured part.
        var allocated = SteadyAllocation.LeastOfRuns(SteadyAllocation.Tries, () =>
        {
            var scene = VerticalList(12);
            scene.Drag(new Vector2(0f, -0.5f), new Vector2(0f, 0f), 5);
            scene.Release(0f, 0.1f);
            scene.Host.Step(2);
            Assert.True(scene.Controller.IsScrolling);
            scene.Events.Clear();
            // Room made in advance, because a list that grows while recording events would itself
            // allocate and be counted.
            scene.Events.Capacity = 256;
            return () =>
            {
                scene.Host.Step(20);
                scene.Press(0f, 0f);
                scene.MoveTo(0f, 0.2f);
                scene.MoveTo(0f, 0.3f);
            };
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void On_a_touch_screen_the_first_finger_drags_the_list_and_lifting_it_releases()
    {
        var scene = VerticalList();
        scene.World.Input.MouseIsPointer = false;
        var host = scene.Host;

        host.TouchDown(0, ScrollScene.ScreenOf(0f, -0.3f));
        host.Step();
        host.TouchMove(0, ScrollScene.ScreenOf(0f, -0.2f));
        host.Step();
        host.TouchMove(0, ScrollScene.ScreenOf(0f, 0.1f));
        host.Step();
        // Three still steps are enough of a rest for the lift to leave the list where it is,
        // whereas the glide test further down still flings after a single one.
        host.Step(3);
        host.TouchUp(0, ScrollScene.ScreenOf(0f, 0.1f));
        host.Step();

        Assert.Equal(ScrollScene.TopPosition + 0.3f, scene.Origin.Y, 0.0001f);
        Assert.False(scene.Controller.isTouchDown);
        Assert.True(scene.StepUntilEvent(UISCROLL_EVENT.scrollEnd));
    }

    [Theory]
    // Released while moving, and released one still frame after moving: both glide.
    [InlineData(false)]
    [InlineData(true)]
    public void A_fling_glides_on_and_slows_to_a_stop_within_a_second(bool stillLastFrame)
    {
        // Twenty cells give 8.5 of travel, so the glide ends by itself; reaching the bottom would
        // bring in the border's return and upset the shrinking steps.
        var scene = VerticalList(cells: 20);
        scene.Drag(new Vector2(0f, -0.5f), new Vector2(0f, 0.1f), steps: 6);
        if (stillLastFrame)
        {
            scene.MoveTo(0f, 0.1f);
        }
        scene.Release(0f, 0.1f);
        var atRelease = scene.Origin.Y;

        var steps = new List<float>();
        var last = atRelease;
        // Ends when the list stops or after 60 frames, in which case the first check below fails.
        for (var frame = 0; frame < 60 && scene.Controller.IsScrolling; frame++)
        {
            scene.Host.Step();
            steps.Add(scene.Origin.Y - last);
            last = scene.Origin.Y;
        }

        Assert.False(scene.Controller.IsScrolling);
        Assert.True(last - atRelease > 0.5f, $"the fling carried the list only {last - atRelease}");
        // Each frame's movement may equal the one before but not exceed it; the tolerance absorbs
        // rounding in the subtracted positions.
        for (var i = 1; i < steps.Count; i++)
        {
            Assert.True(steps[i] <= steps[i - 1] + 1e-5f, $"the glide sped up at frame {i}: {steps[i - 1]} then {steps[i]}");
        }
    }
}
