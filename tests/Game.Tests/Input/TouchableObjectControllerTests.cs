/*
 * Drives a touch controller with simulated mouse and finger input and checks its callbacks, its
 * result lists and the positions of dragged objects. Each test builds its own TouchScene, watches
 * some boxes, then presses, moves and releases; input takes effect only when the host steps, so
 * the order of input and steps decides what falls into one frame. Positions are world units with
 * (0, 0) at the centre of the screen and y from -1 to 1, and a default box reaches 0.2 to each
 * side of its centre. Tests that use fingers first turn off the mouse as pointer.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Input;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Testing;

namespace ParcelRelay.Game.Tests.Input;

[Collection("GameInput")]
public class TouchableObjectControllerTests
{
    /// <summary>
    /// A null expectation means that no swipe callback comes at all, while None means that it comes
    /// without a direction, as for the diagonal of 150 by 150 pixels. The rows place the length
    /// limit above 99 and at most 150 pixels, and show that 40 frames are too slow where 5 are
    /// quick enough.
    /// </summary>
    [Theory]
    [InlineData(0f, 99f, 5, false, null)]
    [InlineData(0f, 150f, 5, false, SWIPE_DIRECTION.Up)]
    [InlineData(0f, -150f, 5, false, SWIPE_DIRECTION.Down)]
    [InlineData(-150f, 0f, 5, false, SWIPE_DIRECTION.Left)]
    [InlineData(150f, 150f, 5, false, SWIPE_DIRECTION.None)]
    [InlineData(0f, 150f, 40, false, null)]
    [InlineData(0f, 150f, 5, true, null)]
    public void A_flick_from_empty_space_is_a_swipe_when_long_and_quick_enough(
        float dxPixels, float dyPixels, int frames, bool startOnObject, SWIPE_DIRECTION? expected)
    {
        var scene = new TouchScene();
        scene.Watch("Parcel", new Vector3(-1f, 0f, 0f));
        scene.Host.StepSeconds(1f); // well past the controller's initial press time
        // The parcel covers x from -1.2 to -0.8, so a press at 0.5 starts on empty space.
        var start = startOnObject ? TouchScene.ScreenOf(-1f, 0f) : TouchScene.ScreenOf(0.5f, 0f);

        scene.Host.MouseDown(start);
        scene.Host.Step(frames);
        scene.Host.MouseUp(start + new Vector2(dxPixels, dyPixels));
        scene.Host.Step();

        if (expected is null)
        {
            Assert.Empty(scene.Swipes);
        }
        else
        {
            Assert.Equal(expected.Value, Assert.Single(scene.Swipes));
        }
    }

    /// <summary>
    /// The camera stands at z -10, so the smaller z is nearer: -1 is 9 units away and 0 is 10. With
    /// equal depths the object watched first wins.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, "Back")]
    [InlineData(-1f, 0f, "Front")]
    [InlineData(0f, 0f, "Front")]
    public void Front_mode_touches_and_drags_only_the_nearest_of_overlapping_objects(float zFront, float zBack, string expected)
    {
        var scene = new TouchScene();
        scene.Controller.touchObjectReturn = TOUCH_OBJECT_RETURN.z_order_front;
        scene.Watch("Front", new Vector3(0f, 0f, zFront), movable: true);
        scene.Watch("Back", new Vector3(0.1f, 0f, zBack), movable: true);

        // Front covers x from -0.2 to 0.2 and Back from -0.1 to 0.3, so x 0.05 lies on both and
        // only depth or watch order can decide.
        scene.Press(0.05f, 0f);

        Assert.Equal(expected, Assert.Single(scene.Controller.list_touched_objects).SelfObj.Name);
        Assert.Equal(expected, Assert.Single(scene.Controller.list_moving_objects).SelfObj.Name);
        Assert.Equal(1, scene["Down"]);
    }

    [Fact]
    public void A_drag_moves_the_object_with_the_finger_and_brings_it_forward()
    {
        var scene = new TouchScene();
        var record = scene.Watch("Parcel", Vector3.Zero, movable: true);

        scene.Press(0f, 0f);
        scene.MoveTo(0.5f, 0.25f);

        var position = record.SelfObj.Transform.Position;
        // The press was on the parcel's centre, so its centre ends exactly where the finger is.
        // The z of -10.01 is what puts a dragged object in front of the others.
        Assert.Equal(0.5f, position.X, 0.001f);
        Assert.Equal(0.25f, position.Y, 0.001f);
        Assert.Equal(-10.01f, position.Z, 0.0001f);
        Assert.Equal(1, scene["Move"]);
    }

    [Fact]
    public void Taps_on_an_object_and_on_empty_space_allocate_nothing()
    {
        var scene = new TouchScene();
        scene.Watch("Parcel", Vector3.Zero);
        scene.Host.StepSeconds(1f);
        void TapBoth()
        {
            scene.Press(0f, 0f);
            scene.Release(0f, 0f);
            scene.Press(1f, 0.5f);
            scene.Release(1f, 0.5f);
        }
        // A first round outside the measurement takes the one-time costs, such as the counters'
        // new dictionary entries.
        TapBoth();

        var allocated = SteadyAllocation.Least(SteadyAllocation.Tries, TapBoth);

        // Guards against an empty success: taps that missed the parcel could also allocate
        // nothing. The warm-up round adds one release to those measured, hence more than Tries.
        Assert.True(scene["Up"] > SteadyAllocation.Tries, "the taps on the object were released on it");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The two lists answer different questions and can overlap: the object was being dragged when
    /// the finger lifted, and the finger was no longer over it. Only Up is checked here, and it
    /// comes once.
    /// </summary>
    [Fact]
    public void A_dragged_object_released_away_from_itself_stands_in_both_result_lists()
    {
        var scene = new TouchScene();
        var record = scene.Watch("Parcel", Vector3.Zero, movable: true);
        // Pinned in place, so the finger leaves it behind.
        scene.Controller.OnMoveObjectToPosition = (_, r) => r.PointStartPosition;

        scene.Press(0f, 0f);
        scene.MoveTo(1f, 0.5f);
        scene.Release(1f, 0.5f);

        Assert.Same(record, Assert.Single(scene.Controller.list_untouched_objects));
        Assert.Same(record, Assert.Single(scene.Controller.list_untouched_outside_objects));
        Assert.Empty(scene.Controller.list_moving_objects);
        Assert.Empty(scene.Controller.list_touched_objects);
        Assert.Equal(1, scene["Up"]);
    }

    /// <summary>
    /// The parcel is not movable, so there is no drag to end: leaving it before the lift puts it in
    /// the outside list only and raises UpOutside instead of Up.
    /// </summary>
    [Fact]
    public void A_tap_released_elsewhere_counts_as_released_outside()
    {
        var scene = new TouchScene();
        var record = scene.Watch("Parcel", Vector3.Zero);

        scene.Press(0f, 0f);
        scene.Release(1f, 0f);

        Assert.Empty(scene.Controller.list_untouched_objects);
        Assert.Same(record, Assert.Single(scene.Controller.list_untouched_outside_objects));
        Assert.Equal(1, scene["UpOutside"]);
        Assert.Equal(0, scene["Up"]);
    }

    /// <summary>
    /// The strip takes a tenth of the view's height of 2, so its top is at -1 + 0.2 = -0.8 and a
    /// press at -0.9 falls inside it. The limit holds back the event but not the hit test, so the
    /// touched list is filled in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_press_in_the_bottom_strip_is_hit_tested_but_raises_no_event_while_the_zone_is_limited(bool limit, int events)
    {
        var scene = new TouchScene();
        scene.Controller.limitTouchZone = limit;
        var record = scene.Watch("Low", new Vector3(0f, -0.9f, 0f));

        scene.Press(0f, -0.9f);

        Assert.Same(record, Assert.Single(scene.Controller.list_touched_objects));
        Assert.Equal(events, scene["Down"]);
        Assert.Equal(-0.8f, scene.Controller.bottomLeftWithBannerBack.Y, 0.0001f);
    }

    [Fact]
    public void A_dragged_object_stops_with_its_lower_edge_on_the_top_of_the_bottom_strip()
    {
        var scene = new TouchScene();
        var record = scene.Watch("Parcel", Vector3.Zero, size: 0.4f, movable: true);

        scene.Press(0f, 0f);
        scene.MoveTo(0.3f, -0.95f);

        var position = record.SelfObj.Transform.Position;
        // The strip's top at -0.8 plus half the box, 0.2, gives -0.6. Only y is held back; x still
        // follows the finger to 0.3.
        Assert.Equal(-0.6f, position.Y, 0.001f);
        Assert.Equal(0.3f, position.X, 0.001f);
    }

    [Fact]
    public void Without_a_strip_a_press_on_the_bottom_edge_counts_and_a_drag_stops_at_the_edge()
    {
        var scene = new TouchScene(stripRatio: 0f);
        scene.Watch("Low", new Vector3(0f, -0.9f, 0f));
        var parcel = scene.Watch("Parcel", new Vector3(1f, 0f, 0f), size: 0.4f, movable: true);

        // Screen y grows upwards, so pixel (640, 0) is the middle of the bottom edge, at world (0,
        // -1).
        scene.Host.MouseDown(new Vector2(640f, 0f));
        scene.Host.Step();
        scene.Host.MouseUp(new Vector2(640f, 0f));
        scene.Host.Step();
        // Either event will do, since the point is that a press on the very edge is counted once,
        // not whether it hits the box.
        Assert.Equal(1, scene["DownOutside"] + scene["Down"]);
        Assert.Equal(1, scene["UpOutside"] + scene["Up"]);
        scene.Press(1f, 0f);
        scene.MoveTo(1.2f, -1.1f);

        // With no strip the limit is the view's edge: -1 + 0.2 = -0.8, though the finger went to
        // -1.1.
        Assert.Equal(-0.8f, parcel.SelfObj.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void The_touch_zone_follows_the_window_and_the_camera_within_a_frame()
    {
        var scene = new TouchScene();
        var camera = scene.World.MainCamera!;

        // In the tall window half the width is 2 × 720 / 1280 = 1.125. Around the camera at (3, 1)
        // the view then spans y from -1 to 3, and a tenth of its height of 4 makes the strip 0.4
        // high.
        scene.World.Screen = new ScreenSize(720, 1280);
        camera.OrthographicSize = 2f;
        camera.Transform.Position = new Vector3(3f, 1f, -10f);
        scene.Host.Step();

        var c = scene.Controller;
        Assert.Equal(new Vector2(3f - 1.125f, 3f), c.topLeft);
        Assert.Equal(new Vector2(3f + 1.125f, -1f), c.bottomRight);
        Assert.Equal(-1f + 0.4f, c.bottomRightWithBannerBack.Y, 0.0001f);
    }

    [Fact]
    public void An_unprocessed_object_is_never_hit_until_it_is_taken_off_that_list()
    {
        var scene = new TouchScene();
        var record = scene.Watch("Parcel", Vector3.Zero);
        // Added twice but removed once below: the second add must not leave an entry behind that
        // keeps the object unhittable.
        scene.Controller.AddUnprocessedObject(record.SelfObj);
        scene.Controller.AddUnprocessedObject(record.SelfObj);

        scene.Press(0f, 0f);
        scene.Release(0f, 0f);
        // The press passes through the object and counts as one on empty space.
        Assert.Equal(1, scene["DownOutside"]);
        Assert.Equal(0, scene["Down"]);

        scene.Controller.RemoveUnprocessedObject(record.SelfObj);
        scene.Press(0f, 0f);
        Assert.Equal(1, scene["Down"]);
    }

    [Fact]
    public void Losing_the_focus_mid_drag_reports_the_release()
    {
        var scene = new TouchScene();
        var record = scene.Watch("Parcel", Vector3.Zero, movable: true);
        scene.Press(0f, 0f);
        scene.MoveTo(0.2f, 0f);

        // No step follows, so the release has to be reported during the focus change itself, not
        // in the next frame.
        scene.World.SetFocus(false);

        Assert.Equal(1, scene["Up"]);
        Assert.Empty(scene.Controller.list_moving_objects);
        Assert.Same(record, Assert.Single(scene.Controller.list_untouched_objects));
    }

    /// <summary>
    /// Finger 2 is alone on the screen and therefore leads, which shows that the release does not
    /// depend on the finger's id being 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Losing_the_focus_on_a_touch_screen_lets_go_of_what_the_leading_finger_holds(int finger)
    {
        var scene = new TouchScene();
        scene.World.Input.MouseIsPointer = false;
        var record = scene.Watch("Parcel", Vector3.Zero, movable: true);
        scene.Host.TouchDown(finger, TouchScene.ScreenOf(0f, 0f));
        scene.Host.Step();

        scene.World.SetFocus(false);

        Assert.Equal(1, scene["Up"]);
        Assert.Empty(scene.Controller.list_moving_objects);
        Assert.Same(record, Assert.Single(scene.Controller.list_untouched_objects));
    }

    [Fact]
    public void While_waiting_presses_and_moves_are_ignored_and_a_lift_lets_go_only_as_a_release_outside()
    {
        var scene = new TouchScene();
        var record = scene.Watch("Parcel", Vector3.Zero, movable: true);
        scene.Press(0f, 0f);

        scene.Controller.IsWait = true;
        scene.MoveTo(0.5f, 0.5f);
        // The lift is over the parcel, yet while waiting it is reported as outside, so the object
        // is let go without Up being raised.
        scene.Release(0f, 0f);
        scene.Press(0f, 0f);

        Assert.Equal(1, scene["Down"]);
        Assert.Equal(1, scene["UpOutside"]);
        // One Down from before the wait and one UpOutside make 2, which rules out every other
        // counted callback, including Move, Stay and the second press.
        Assert.Equal(2, scene.Raised.Values.Sum());
        Assert.Equal(0f, record.SelfObj.Transform.Position.X, 0.0001f);
        Assert.Same(record, Assert.Single(scene.Controller.list_untouched_outside_objects));
        Assert.Empty(scene.Controller.list_moving_objects);
        Assert.Empty(scene.Controller.list_touched_objects);
    }

    [Fact]
    public void A_finger_holding_a_drag_still_raises_stay_every_frame()
    {
        var scene = new TouchScene();
        scene.Watch("Parcel", Vector3.Zero, movable: true);
        scene.Press(0f, 0f);

        scene.Host.Step(5);

        // Five frames after the press give five calls, so the frame of the press itself adds none.
        Assert.Equal(5, scene["Stay"]);
        Assert.Equal(0, scene["Move"]);
    }

    [Fact]
    public void Watching_an_object_again_replaces_its_record_in_place()
    {
        var scene = new TouchScene();
        var first = scene.Watch("A", Vector3.Zero);
        scene.Watch("B", new Vector3(1f, 0f, 0f));

        // The new record takes the old one's index. Appending it would turn the order into B, A,
        // and watch order settles hits at equal depth.
        scene.Controller.AddWatchObject(first.SelfObj, touchType.touchTestBy_objectSizeGetter);

        Assert.Equal(new[] { "A", "B" }, scene.Controller.list_objects.Select(r => r.SelfObj.Name));
        Assert.Equal(touchType.touchTestBy_objectSizeGetter, scene.Controller.list_objects[0].SelfTouchType);
    }

    [Fact]
    public void With_multi_touch_two_fingers_drag_two_objects_independently()
    {
        var scene = new TouchScene();
        scene.World.Input.MouseIsPointer = false;
        scene.Controller.isUseMultyTouch = true;
        var left = scene.Watch("Left", new Vector3(-1f, 0f, 0f), movable: true);
        var right = scene.Watch("Right", new Vector3(1f, 0f, 0f), movable: true);

        // Both fingers land in the same frame and still raise one Down each.
        scene.Host.TouchDown(0, TouchScene.ScreenOf(-1f, 0f));
        scene.Host.TouchDown(1, TouchScene.ScreenOf(1f, 0f));
        scene.Host.Step();
        scene.Host.TouchMove(0, TouchScene.ScreenOf(-1f, 0.5f));
        scene.Host.TouchMove(1, TouchScene.ScreenOf(1f, -0.5f));
        scene.Host.Step();

        Assert.Equal(0.5f, left.SelfObj.Transform.Position.Y, 0.001f);
        Assert.Equal(-0.5f, right.SelfObj.Transform.Position.Y, 0.001f);
        Assert.Equal(2, scene["Down"]);
    }

    [Fact]
    public void One_finger_at_a_time_a_finger_that_lifts_while_another_is_first_still_lets_go()
    {
        var scene = new TouchScene();
        scene.World.Input.MouseIsPointer = false;
        var released = new List<string>();
        // The names are copied inside the callback, because the list shows only the latest release
        // by the time the test looks.
        scene.Controller.OnTouchUp = () => released.AddRange(scene.Controller.list_untouched_objects.Select(r => r.SelfObj.Name));
        scene.Watch("Parcel", new Vector3(-1f, 0f, 0f));
        scene.Watch("Stamp", new Vector3(1f, 0f, 0f));

        // Finger 1 is the only touch when it presses the parcel; when it lifts, finger 0 comes first.
        scene.Host.TouchDown(1, TouchScene.ScreenOf(-1f, 0f));
        scene.Host.Step();
        scene.Host.TouchDown(0, TouchScene.ScreenOf(0f, 0.8f));
        scene.Host.TouchUp(1, TouchScene.ScreenOf(-1f, 0f));
        scene.Host.Step();
        scene.Host.TouchUp(0, TouchScene.ScreenOf(0f, 0.8f));
        scene.Host.Step();

        // Finger 0 pressed empty space, so its own lift adds no name.
        Assert.Equal(["Parcel"], released);
        Assert.Empty(scene.Controller.list_touched_objects);

        // A second press and release show that nothing of the first finger's hold is left to block
        // or repeat a release.
        scene.Host.TouchDown(0, TouchScene.ScreenOf(1f, 0f));
        scene.Host.Step();
        scene.Host.TouchUp(0, TouchScene.ScreenOf(1f, 0f));
        scene.Host.Step();

        Assert.Equal(["Parcel", "Stamp"], released);
    }

    [Fact]
    public void A_finger_that_slides_onto_an_object_and_lifts_leaves_it_untouched_so_the_next_press_takes_what_it_presses()
    {
        var scene = new TouchScene();
        scene.World.Input.MouseIsPointer = false;
        scene.Controller.touchObjectReturn = TOUCH_OBJECT_RETURN.z_order_front;
        scene.Watch("Paper", new Vector3(-0.5f, 0f, 0f));
        scene.Watch("Ribbon", new Vector3(0.5f, 0f, 0f));

        // The finger lands at y 0.8, above the paper's top edge at 0.2, and reaches the paper only
        // by sliding, so it never pressed it.
        scene.Host.TouchDown(1, TouchScene.ScreenOf(-0.5f, 0.8f));
        scene.Host.Step();
        scene.Host.TouchMove(1, TouchScene.ScreenOf(-0.5f, 0f));
        scene.Host.Step();
        scene.Host.TouchUp(1, TouchScene.ScreenOf(-0.5f, 0f));
        scene.Host.Step();
        Assert.Empty(scene.Controller.list_touched_objects);

        scene.Host.TouchDown(0, TouchScene.ScreenOf(0.5f, 0f));
        scene.Host.Step();
        // A paper left over in the touched list would make this a second entry or take the
        // ribbon's place.
        Assert.Equal("Ribbon", Assert.Single(scene.Controller.list_touched_objects).SelfObj.Name);
        scene.Host.TouchUp(0, TouchScene.ScreenOf(0.5f, 0f));
        scene.Host.Step();
        Assert.Equal("Ribbon", Assert.Single(scene.Controller.list_untouched_objects).SelfObj.Name);
    }

    /// <summary>
    /// The release follows where the press began. A press at 0 is let go as outside although the
    /// lift is in the strip; a press at -0.9 began in the strip, so its release stays silent too.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 1)]
    [InlineData(-0.9f, 0, 0)]
    public void A_finger_that_slides_into_the_bottom_strip_still_lets_go_of_what_it_pressed_above_it(float pressY, int up, int upOutside)
    {
        var scene = new TouchScene();
        scene.Watch("Button", new Vector3(0f, pressY, 0f));

        scene.Press(0f, pressY);
        scene.MoveTo(0.8f, -0.9f);
        scene.Release(0.8f, -0.9f);

        Assert.Equal(up, scene["Up"]);
        Assert.Equal(upOutside, scene["UpOutside"]);
    }

    [Fact]
    public void A_finger_that_slides_off_one_object_onto_another_lets_go_of_the_first()
    {
        var scene = new TouchScene();
        scene.World.Input.MouseIsPointer = false;
        scene.Watch("Key", new Vector3(-0.5f, 0f, 0f));
        scene.Watch("Other", new Vector3(0.5f, 0f, 0f));

        scene.Host.TouchDown(2, TouchScene.ScreenOf(-0.5f, 0f));
        scene.Host.Step();
        scene.Host.TouchMove(2, TouchScene.ScreenOf(0.5f, 0f));
        scene.Host.Step();
        scene.Host.TouchUp(2, TouchScene.ScreenOf(0.5f, 0f));
        scene.Host.Step();

        // The object under the finger at the lift gets nothing, because it was not the one
        // pressed.
        Assert.Equal("Key", Assert.Single(scene.Controller.list_untouched_outside_objects).SelfObj.Name);
        Assert.Equal(1, scene["UpOutside"]);
        Assert.Equal(0, scene["Up"]);
    }

    [Fact]
    public void Lifting_an_object_onto_the_finger_makes_up_the_offset_at_fifteen_percent_per_step()
    {
        var scene = new TouchScene();
        var record = scene.Watch("Parcel", Vector3.Zero);
        record.ObjectUnderTouchDistance = new Vector2(0f, 0.2f);

        var step = record.CompensateDistanceUnderTouch(new Vector2(0f, -1f));

        // One step takes up to 0.15 of the offset: -1 - 0.15 = -1.15, with 0.2 - 0.15 = 0.05 left.
        // It is not a share of the offset, as 15% of 0.2 would be only 0.03.
        Assert.Equal(-1.15f, step.Y, 0.0001f);
        Assert.Equal(0.05f, record.ObjectUnderTouchDistance.Y, 0.0001f);
        // Only the remaining 0.05 is taken, so the offset ends at 0 without overshooting, and from
        // then on the finger's position comes back unchanged.
        Assert.Equal(-1.05f, record.CompensateDistanceUnderTouch(new Vector2(0.3f, -1f)).Y, 0.0001f);
        Assert.Equal(0f, record.ObjectUnderTouchDistance.Y, 0.0001f);
        Assert.Equal(new Vector2(0.3f, -1f), record.CompensateDistanceUnderTouch(new Vector2(0.3f, -1f)));
    }
}
