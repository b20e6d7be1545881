/*
 * Exercises buttons watched by the touch controller: which of Down, Click and Outside they report,
 * and when they swell, shrink and let go. Level builds a scene with one button at the origin, and
 * AddButton makes each button append its reports to one shared list, so their order can be
 * compared as a whole. Input is handled during a step, so the press, move and release helpers each
 * inject it and then step the host once.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Input;

namespace ParcelRelay.Game.Tests.Input;

/// <summary>A level root that watches one button, the way levels put their buttons up.</summary>
[Collection("GameInput")]
public class ButtonsMainTests
{
    /// <summary>
    /// Collects the reports of each button in a test; xUnit creates a new instance per test case,
    /// so it starts out empty.
    /// </summary>
    private readonly List<string> heard = new();

    [Fact]
    public void Press_and_release_on_the_button_report_down_then_click_once_each()
    {
        var (scene, button) = Level();

        scene.Press(0f, 0f);
        Assert.True(button.isScaleIn);
        Assert.True(button.isTouchDown);
        scene.Release(0f, 0f);

        Assert.Equal(new[] { "Down", "Click" }, heard);
        Assert.False(button.isTouchDown);
        Assert.False(button.isScaleIn);
    }

    [Fact]
    public void Sliding_off_before_releasing_reports_outside_and_no_click()
    {
        var (scene, button) = Level();

        scene.Press(0f, 0f);
        // The collider is 0.4 wide and centred on 0, so its edge is at 0.2 and x = 1 is well clear
        // of it.
        scene.MoveTo(1f, 0.5f);
        scene.Release(1f, 0.5f);

        Assert.Equal(new[] { "Down", "Outside" }, heard);
        Assert.False(button.isTouchDown);
    }

    [Fact]
    public void A_disabled_button_neither_swells_nor_reports()
    {
        var (scene, button) = Level();
        button.IsDisable = true;

        scene.Press(0f, 0f);
        scene.Release(0f, 0f);
        // The second round releases away from the button, which covers the Outside report as well
        // as Click.
        scene.Press(0f, 0f);
        scene.Release(1f, 0f);

        Assert.Empty(heard);
        Assert.False(button.isScaleIn);
    }

    [Fact]
    public void A_release_dispatch_skips_a_button_deactivated_while_held()
    {
        var (scene, button) = Level();
        scene.Press(0f, 0f);

        // The button stays on the watch list but is inactive, so it gets neither Click nor
        // Outside. Taking it off the list while held does bring Outside.
        button.GameObject.SetActive(false);
        scene.Release(0f, 0f);

        Assert.Equal(new[] { "Down" }, heard);
    }

    [Fact]
    public void The_level_root_binds_the_touch_callbacks_and_takes_its_place()
    {
        var (scene, _) = Level();

        Assert.Same(scene.Controller.GetComponent<GamesMainTouchableController>(), GamesMainTouchableController.instance);
        Assert.Equal(new Vector3(0f, 0.05f, 0f), scene.Controller.Transform.Position);
        // Level creates the scene without its counters, so handlers found here were not bound by
        // the scene itself.
        Assert.NotNull(scene.Controller.OnMoveObjectSwipe);
        Assert.NotNull(scene.Controller.OnMoveObjectToPosition);
    }

    // Needs the real tween service: the stub never scales.
    [Fact]
    public void After_a_click_the_button_shrinks_back_within_half_a_second_and_breathes_again()
    {
        var (scene, button) = Level(isAnimation: true);
        scene.Press(0f, 0f);
        scene.Host.StepSeconds(0.5f);
        Assert.Equal(1.15f, button.Transform.LocalScale.X, 0.01f);

        scene.Release(0f, 0f);
        scene.Host.StepSeconds(0.5f);
        Assert.True(scene.World.Tweens.Count(button.GameObject) > 0, "breathing restarted");
        scene.Host.StepSeconds(0.5f);
        // Unequal X and Y scales serve as the sign that the breathing animation is running.
        Assert.NotEqual(button.Transform.LocalScale.X, button.Transform.LocalScale.Y);
    }

    [Fact]
    public void With_a_scale_object_only_that_object_swells_even_while_the_game_is_paused()
    {
        var (scene, button) = Level();
        var face = scene.World.CreateObject("Face", button.Transform);
        button.scaleObjectGO = face;
        // With game time stopped, the face can only reach 1.15 if the swelling runs on unscaled
        // time.
        scene.World.Clock.TimeScale = 0f;

        scene.Press(0f, 0f);
        scene.Host.StepSeconds(0.6f);

        Assert.Equal(1.15f, face.Transform.LocalScale.X, 0.01f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 0.0001f);
    }

    /// <summary>
    /// With multi-touch off, only the button held first clicks, whatever the choice mode or the
    /// order of lifting. With it on, both click, B first because finger 1 lifts first.
    /// </summary>
    [Theory]
    [InlineData(false, TOUCH_OBJECT_RETURN.all, true, "Click")]
    [InlineData(false, TOUCH_OBJECT_RETURN.z_order_front, true, "Click")]
    [InlineData(false, TOUCH_OBJECT_RETURN.z_order_front, false, "Click")]
    [InlineData(false, TOUCH_OBJECT_RETURN.distance_min, true, "Click")]
    [InlineData(true, TOUCH_OBJECT_RETURN.z_order_front, true, "B Click,Click")]
    public void A_second_finger_on_another_button_leaves_none_held_once_both_lift(
        bool multiTouch, TOUCH_OBJECT_RETURN choice, bool secondLiftsFirst, string clicks)
    {
        var (scene, first) = Level();
        // The fingers are injected as touches, so the mouse is turned off as a pointer.
        scene.World.Input.MouseIsPointer = false;
        scene.Controller.isUseMultyTouch = multiTouch;
        scene.Controller.touchObjectReturn = choice;
        // Nearer the viewer, so a front-only choice would prefer it to what finger 0 holds.
        var second = AddButton(scene, "B", new Vector3(0.8f, 0f, -1f));
        scene.Host.Step();

        scene.Host.TouchDown(0, TouchScene.ScreenOf(0f, 0f));
        scene.Host.Step();
        // The newest touch comes first in the frame's list, though finger 0 went down first.
        scene.Host.TouchDown(1, TouchScene.ScreenOf(0.8f, 0f));
        scene.Host.Step();
        foreach (var finger in secondLiftsFirst ? new[] { 1, 0 } : new[] { 0, 1 })
        {
            // Each finger lifts where it went down: finger 0 at x = 0 and finger 1 at x = 0.8. The
            // buttons reach to 0.2 and from 0.6, so neither point touches the other button.
            scene.Host.TouchUp(finger, TouchScene.ScreenOf(finger == 0 ? 0f : 0.8f, 0f));
            scene.Host.Step();
        }

        // Down and Outside reports are filtered out; EndsWith keeps both the bare "Click" and the
        // labelled "B Click".
        Assert.Equal(clicks, string.Join(",", heard.Where(h => h.EndsWith("Click"))));
        // Both buttons must be let go, including one that never clicked.
        Assert.All(new[] { first, second }, AssertLetGo);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finger_lifted_while_a_pop_up_holds_the_level_lets_the_button_go_without_a_click(bool touchScreen)
    {
        var (scene, button) = Level();
        scene.World.Input.MouseIsPointer = !touchScreen;
        var at = TouchScene.ScreenOf(0f, 0f);
        Down(scene, touchScreen, at);

        // While isWait is set, the release still ends the hold, but it arrives as Outside and not
        // as Click.
        scene.Controller.isWait = true;
        Up(scene, touchScreen, at);
        Assert.Equal(new[] { "Down", "Outside" }, heard);
        AssertLetGo(button);

        scene.Controller.isWait = false;
        // A second full press shows that nothing stayed stuck: Down and Click are added to the
        // earlier two reports.
        Down(scene, touchScreen, at);
        Up(scene, touchScreen, at);
        Assert.Equal(new[] { "Down", "Outside", "Down", "Click" }, heard);
    }

    [Fact]
    public void A_button_taken_off_the_watch_list_while_held_is_let_go_without_a_click()
    {
        var (scene, button) = Level();
        scene.Press(0f, 0f);

        // What an ending level does while the child still holds its button.
        scene.Controller.RemoveAllWatchObject();
        // The reports are read only after this step, so the test does not fix whether Outside
        // comes from the removal or from the release.
        scene.Release(0f, 0f);

        Assert.Equal(new[] { "Down", "Outside" }, heard);
        AssertLetGo(button);
    }

    private static void AssertLetGo(ButtonsMain button)
    {
        Assert.False(button.isTouchDown, $"{button.Name} still pressed");
        Assert.False(button.isScaleIn, $"{button.Name} still swollen");
    }

    /// <summary>
    /// Sends the press as finger 0 or as the mouse and steps once, so that the same test body
    /// covers both kinds of input.
    /// </summary>
    private static void Down(TouchScene scene, bool touchScreen, Vector2 at)
    {
        if (touchScreen)
        {
            scene.Host.TouchDown(0, at);
        }
        else
        {
            scene.Host.MouseDown(at);
        }
        scene.Host.Step();
    }

    private static void Up(TouchScene scene, bool touchScreen, Vector2 at)
    {
        if (touchScreen)
        {
            scene.Host.TouchUp(0, at);
        }
        else
        {
            scene.Host.MouseUp(at);
        }
        scene.Host.Step();
    }

    /// <summary>
    /// The level component and the button are both in place before the single step, so the returned
    /// scene has already run its first frame with them.
    /// </summary>
    private (TouchScene Scene, ButtonsMain Button) Level(bool isAnimation = false)
    {
        var scene = new TouchScene(bindCounters: false);
        scene.Controller.GameObject.AddComponent<GamesMainTouchableController>().script_TouchableObjectController = scene.Controller;
        var button = AddButton(scene, "", Vector3.Zero, isAnimation);
        scene.Host.Step();
        // The root moved up by 0.05; the button did not (it is not under the root).
        return (scene, button);
    }

    // A watched button whose reports are heard with its label in front (none for the level's first).
    private ButtonsMain AddButton(TouchScene scene, string label, Vector3 position, bool isAnimation = false)
    {
        var obj = scene.World.CreateObject(label.Length == 0 ? "Button" : "Button" + label);
        obj.Transform.Position = position;
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f) });
        var button = obj.AddComponent(new ButtonsMain { IsAnimation = isAnimation, selfTouchType = touchType.touchTestBy_collider });
        // An empty label gives plain words such as "Click"; label "B" gives "B Click", which tells
        // two buttons apart in the shared list.
        var prefix = label.Length == 0 ? "" : label + " ";
        button.OnButtonsMainActionDown = _ => heard.Add(prefix + "Down");
        button.OnButtonsMainAction = _ => heard.Add(prefix + "Click");
        button.OnButtonsMainActionOutside = _ => heard.Add(prefix + "Outside");
        // Registers the button itself as the component, with the same touch type it carries, so
        // the controller can pass touches on to it.
        scene.Controller.AddWatchObject(obj, button, button.selfTouchType);
        return button;
    }
}
