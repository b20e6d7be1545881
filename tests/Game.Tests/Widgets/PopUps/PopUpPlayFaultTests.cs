/*
 * Plays a whole game without a window and checks what happens when a pop-up opens, closes or comes
 * back while something else is going on: a held button, a lost focus, a camera fade, looping
 * sounds. xUnit builds a new instance of the class for each test case, so each case plays in its
 * own PopUpGame, which Dispose tears down. A typical run asks the container for a pop-up, waits
 * with OpenFully, presses back and waits with CloseFully before asserting. Some state is reached
 * through static instances, and the shared collection keeps these tests from running in parallel
 * with others that belong to it.
 */
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Tests.Widgets.PopUps;

/// <summary>What a child can do to a level under a pop-up: hold a button, leave the window, mash the back key.</summary>
[Collection(GameCollection.Name)]
public sealed class PopUpPlayFaultTests : IDisposable
{
    private readonly PopUpGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Losing_the_window_while_a_level_button_is_held_under_a_pop_up_clicks_nothing_and_lets_it_go()
    {
        var button = game.LevelButton!;
        game.Host.MouseDown(game.ScreenOf(button.Transform.Position));
        game.Host.Step();
        // The pop-up is requested with the mouse button still down, and no MouseUp follows in this
        // test, so something other than a mouse release has to let the button go.
        game.Container.Restart();
        game.OpenFully(game.Restart);

        game.World.SetFocus(false);
        // A step runs in each focus state, so the frame logic meets the loss as well as the
        // return.
        game.Host.Step();
        game.World.SetFocus(true);
        game.Host.Step();

        Assert.Equal(0, game.LevelClicks);
        Assert.False(button.isTouchDown);
        // The flag on the button and this list are separate records of the same press, so both
        // have to be cleared.
        Assert.Empty(game.LevelTouch.list_touched_objects);
    }

    [Fact]
    public void A_button_held_while_a_pop_up_comes_and_goes_is_let_go_when_the_finger_lifts()
    {
        var button = game.LevelButton!;
        game.Host.MouseDown(game.ScreenOf(button.Transform.Position));
        game.Host.Step();
        game.Container.Adv();
        game.OpenFully(game.Adv);
        game.PressBack();
        game.CloseFully(game.Adv);

        // The release lands on the button's own spot, where it could pass for the end of a click.
        // The second stepped afterwards gives the scale time to settle before it is read.
        game.Host.MouseUp(game.ScreenOf(button.Transform.Position));
        game.Host.StepSeconds(1f);

        Assert.Equal(0, game.LevelClicks);
        Assert.False(button.isTouchDown);
        Assert.False(button.isScaleIn);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_pop_up_button_held_when_the_back_key_closes_it_is_let_go_and_chooses_nothing()
    {
        var selected = 0;
        game.Speed.OnPopUpSpeedSelect = _ => selected++;
        game.Container.Speed();
        game.OpenFully(game.Speed);
        var button = game.Speed.list_ButtonSpeed[0].button!;
        game.Host.MouseDown(game.ScreenOf(button.Transform.Position));
        game.Host.Step();
        // Guards the setup: if the press never reached the button, the checks below would pass
        // without proving anything.
        Assert.True(button.isTouchDown);

        game.PressBack();
        game.CloseFully(game.Speed);
        game.Host.MouseUp(game.ScreenOf(button.Transform.Position));
        game.Host.Step();

        Assert.False(button.isTouchDown);
        Assert.False(button.isScaleIn);
        Assert.Equal(0, selected);
    }

    [Theory]
    [InlineData("speed")]
    [InlineData("restart")]
    public void A_choice_closed_by_the_back_key_is_asked_again_until_it_is_made(string which)
    {
        // Holding either pop-up by its base type lets the opening, back key and closing steps
        // serve both cases; the request and the final choice are what differ.
        PopUp_Controller popUp = which == "speed" ? game.Speed : game.Restart;
        var restarts = 0;
        game.Restart.OnPopUpRestartRestart = _ => restarts++;
        if (which == "speed")
        {
            game.Container.Speed();
        }
        else
        {
            game.Container.Restart();
        }
        game.OpenFully(popUp);

        game.PressBack();
        game.CloseFully(popUp);
        // The test makes no new request here, so reaching Open within these 180 steps has to come
        // from the pop-up itself.
        Assert.True(game.Host.StepUntil(() => popUp.Phase == PopUpPhase.Open, 60 * 3), "the question was not asked again");
        var choice = which == "speed" ? game.Speed.list_ButtonSpeed[0].button! : game.Restart.restartButton!;
        game.Tap(choice);
        game.CloseFully(popUp);
        // Waiting half a second past the delay gives a repeat that is still pending after the
        // choice time to show itself.
        game.Host.StepSeconds(PopUp_Controller.AskAgainDelay + 0.5f);

        Assert.Equal(PopUpPhase.Hidden, popUp.Phase);
        Assert.Equal(which == "speed" ? 0 : 1, restarts);
        // A speed choice leaves its mark in SelectSpeedStruct, a restart in the counter, so each
        // case checks its own mark and the absence of the other.
        Assert.Equal(which == "speed", game.Speed.SelectSpeedStruct is not null);
    }

    [Fact]
    public void A_level_that_asks_again_by_itself_is_left_to_do_so_and_its_question_is_never_doubled()
    {
        game.Container.Restart();
        game.OpenFully(game.Restart);
        game.PressBack();
        game.CloseFully(game.Restart);

        // The level asks again itself, sooner than the pop-up would; closed again, it lets the matter rest.
        game.Host.StepSeconds(1f);
        game.Container.Restart();
        game.OpenFully(game.Restart);
        game.PressBack();
        game.CloseFully(game.Restart);
        // The wait outlasts the delay counted from the second close, and so from the first as
        // well. Nothing here would close another repeat, so it would still be showing at the
        // checks.
        game.Host.StepSeconds(PopUp_Controller.AskAgainDelay + 1f);

        Assert.Equal(PopUpPhase.Hidden, game.Restart.Phase);
        Assert.False(PopUp_Controller.isPopUpOpen);
    }

    [Fact]
    public void A_choice_closed_by_the_back_key_is_not_asked_again_once_its_level_has_gone()
    {
        game.Container.Restart();
        game.OpenFully(game.Restart);
        game.PressBack();
        game.CloseFully(game.Restart);

        // The level goes after the pop-up has closed but before the delay is stepped through, so
        // the repeat comes due with no level left to ask for.
        GamesMainTouchableController.instance!.GameObject.Destroy();
        game.Host.StepSeconds(PopUp_Controller.AskAgainDelay + 0.5f);

        Assert.Equal(PopUpPhase.Hidden, game.Restart.Phase);
        Assert.False(PopUp_Controller.isPopUpOpen);
    }

    [Fact]
    public void The_dimming_keeps_covering_the_view_when_the_window_changes_shape_under_a_pop_up()
    {
        game.Container.Adv();
        game.OpenFully(game.Adv);

        // This shape is about 2.37 to 1, wider than the 1.78 of a 16:9 screen, so a plane still
        // sized for a narrower view would leave the sides uncovered.
        game.World.Screen = new Engine.Core.ScreenSize(2560, 1080);
        game.Host.Step();

        var camera = game.World.MainCamera!;
        var plane = PopUp_FadeController.instance!.plane!;
        Assert.True(plane.Size.X >= camera.ViewWidth && plane.Size.Y >= camera.ViewHeight, $"the dimming is {plane.Size}");
    }

    [Fact]
    public void A_pop_up_opened_while_the_view_fades_lets_the_fade_finish()
    {
        var fade = CameraFadeController.instance!;
        fade.CameraFadeIn();
        game.Host.StepSeconds(0.3f);

        game.Container.Adv();
        // Steps the full fade time on top of the 0.3 seconds already spent, so a fade that kept
        // running under the pop-up must be over.
        game.Host.StepSeconds(fade.timeCameraFade);

        Assert.False(fade.IsFadeInProgress);
        // Fading in refers to the overlay, which ends fully opaque at 1.
        Assert.Equal(1f, fade.OverlayAlpha, 3);
    }

    [Fact]
    public void A_loop_the_level_silenced_stays_silent_after_a_pop_up_and_an_audible_one_comes_back()
    {
        var audio = AudioController.instance!;
        audio.PlaySoundEffect(SOUND_TYPE.Delivery_Car_Drive, 0.5f, 0f, false, true);
        audio.PlaySoundEffect(SOUND_TYPE.Delivery_Helicopter_Fly, 0.5f, 0f, false, true);
        game.Host.StepSeconds(0.1f);
        // Fades the sound loops out and then brings back just the helicopter, so the pop-up meets
        // one loop that plays at volume 0 and one that is heard at 0.5.
        audio.FadeLoopAudio(PlaySoundClass.AUDIO_TYPE.sound, AudioController.FADE_TYPE.fadeOut, 0.2f);
        audio.FadeSoundIn(SOUND_TYPE.Delivery_Helicopter_Fly, 0.2f);
        game.Host.StepSeconds(0.5f);

        game.Container.Adv();
        game.OpenFully(game.Adv);
        game.PressBack();
        game.CloseFully(game.Adv);
        game.Host.StepSeconds(1f);

        Assert.Equal(0f, Source(SOUND_TYPE.Delivery_Car_Drive).Volume);
        Assert.Equal(0.5f, Source(SOUND_TYPE.Delivery_Helicopter_Fly).Volume);
        // Silent does not mean stopped: the car loop must still be playing at volume 0.
        Assert.True(audio.IsSoundPlayNow(SOUND_TYPE.Delivery_Car_Drive));
    }

    /// <summary>
    /// Single throws unless exactly one entry has this type, so a loop that was dropped or started
    /// twice also fails the test.
    /// </summary>
    private static Engine.Audio.AudioSource Source(SOUND_TYPE type) =>
        AudioController.instance!.listPlaySound.Single(e => e.selfSoundType == type).audioSource!;
}
