using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Input;

namespace ParcelRelay.Game.Tests.Input;

/// <summary>A level root that watches one button, the way levels put their buttons up.</summary>
[Collection("GameInput")]
public class ButtonsMainTests
{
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
        Assert.NotEqual(button.Transform.LocalScale.X, button.Transform.LocalScale.Y);
    }

    [Fact]
    public void With_a_scale_object_only_that_object_swells_even_while_the_game_is_paused()
    {
        var (scene, button) = Level();
        var face = scene.World.CreateObject("Face", button.Transform);
        button.scaleObjectGO = face;
        scene.World.Clock.TimeScale = 0f;

        scene.Press(0f, 0f);
        scene.Host.StepSeconds(0.6f);

        Assert.Equal(1.15f, face.Transform.LocalScale.X, 0.01f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 0.0001f);
    }

    private (TouchScene Scene, ButtonsMain Button) Level(bool isAnimation = false)
    {
        var scene = new TouchScene(bindCounters: false);
        scene.Controller.GameObject.AddComponent<GamesMainTouchableController>().script_TouchableObjectController = scene.Controller;
        var obj = scene.World.CreateObject("Button");
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f) });
        var button = obj.AddComponent(new ButtonsMain { IsAnimation = isAnimation, selfTouchType = touchType.touchTestBy_collider });
        button.OnButtonsMainActionDown = _ => heard.Add("Down");
        button.OnButtonsMainAction = _ => heard.Add("Click");
        button.OnButtonsMainActionOutside = _ => heard.Add("Outside");
        scene.Controller.AddWatchObject(obj, button, button.selfTouchType);
        scene.Host.Step();
        // The root moved up by 0.05; the button did not (it is not under the root).
        return (scene, button);
    }
}
