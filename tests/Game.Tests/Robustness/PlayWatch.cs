using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Journey;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Tests.Robustness;

/// <summary>
/// What must hold after every frame however the game is played: one level alive (a level switch
/// may leave one empty frame, the menu replacing itself one frame with two), no pause and no deaf
/// level without a pop-up or fade to explain it, no dark screen that no fade will lift, no button
/// left pressed or swollen once every finger is up, and never a store page opened.
/// </summary>
internal sealed class PlayWatch(GameTestWorld game, RecordingUrlOpener opener)
{
    // A level switch: the old tree goes at the end of a frame, the new one comes a frame later.
    private const int MaxFramesWithoutLevel = 1;
    // The menu builds the first stage itself and goes at the end of that frame.
    private const int MaxFramesWithTwoLevels = 1;
    // A covered view waits out the level switch (and the new level's first frame) before it clears.
    private const int MaxFramesDarkWithoutFade = 4;
    // A lift reaches its button within the frame; a little grace for a controller that reads it late.
    private const int FramesAfterLastFinger = 3;

    private int framesWithoutLevel;
    private int framesWithTwoLevels;
    private int framesDarkWithoutFade;
    private int framesWithNoFinger;
    private readonly List<ButtonsMain> buttons = new();

    public int Frame { get; private set; }

    /// <summary>Checks the frame just stepped; <paramref name="context"/> says what the child was doing.</summary>
    public void AfterFrame(Func<string> context)
    {
        Frame++;
        CheckLevels(context);
        CheckPause(context);
        CheckListening(context);
        CheckDarkness(context);
        CheckButtonsLetGo(context);
        if (opener.Opened.Count > 0)
        {
            Fail($"a store page was opened past the grown-ups' check: {opener.Opened[0]}", context);
        }
    }

    private void CheckLevels(Func<string> context)
    {
        var count = game.LiveLevels().Count;
        framesWithoutLevel = count == 0 ? framesWithoutLevel + 1 : 0;
        framesWithTwoLevels = count == 2 ? framesWithTwoLevels + 1 : 0;
        if (count > 2 || framesWithoutLevel > MaxFramesWithoutLevel || framesWithTwoLevels > MaxFramesWithTwoLevels)
        {
            Fail($"{count} live levels ({game.LevelNames()}) for {Math.Max(framesWithoutLevel, framesWithTwoLevels)} frames", context);
        }
        if (count == 1 && GamesMainTouchableController.instance is not { IsAlive: true })
        {
            Fail($"level {game.LevelNames()} is alive but the current level is {GamesMainTouchableController.instance?.Name ?? "none"}", context);
        }
    }

    private void CheckPause(Func<string> context)
    {
        if (game.World.Clock.TimeScale == 0f && !AnyPopUpShowing())
        {
            Fail("the game is paused with no pop-up showing", context);
        }
    }

    private void CheckListening(Func<string> context)
    {
        if (GamesMainTouchableController.instance is not { IsAlive: true } level
            || level.script_TouchableObjectController is not { isWait: true })
        {
            return;
        }
        var starting = level is MainMenu_General && CameraFadeController.instance is { IsFadeInProgress: true };
        if (!AnyPopUpShowing() && !starting)
        {
            Fail($"{level.currentLevel} waits for nothing: no pop-up and no fade", context);
        }
    }

    private void CheckDarkness(Func<string> context)
    {
        var dark = game.World.OverlayAlpha > 0f && CameraFadeController.instance is not { IsFadeInProgress: true };
        framesDarkWithoutFade = dark ? framesDarkWithoutFade + 1 : 0;
        if (framesDarkWithoutFade > MaxFramesDarkWithoutFade)
        {
            Fail($"the view stays covered ({game.World.OverlayAlpha:0.00}) with no fade running", context);
        }
    }

    // Once every finger has been up a few frames, no button on show may still be held or swollen.
    private void CheckButtonsLetGo(Func<string> context)
    {
        var input = game.World.Input;
        var anyFinger = input.TouchCount > 0 || input.MouseButton || input.MouseButtonUp;
        framesWithNoFinger = anyFinger ? 0 : framesWithNoFinger + 1;
        if (framesWithNoFinger != FramesAfterLastFinger)
        {
            return;
        }
        var roots = game.World.Objects.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            buttons.Clear();
            roots[i].GetComponentsInChildren(buttons);
            foreach (var button in buttons)
            {
                if (button.IsAlive && (button.isTouchDown || button.isScaleIn))
                {
                    Fail($"button {button.GameObject.Name} on {roots[i].Name} is left {(button.isTouchDown ? "pressed" : "swollen")} with every finger up", context);
                }
            }
        }
    }

    /// <summary>Any pop-up between its drop-in and the end of its drop-out (or waiting out its delay).</summary>
    public static bool AnyPopUpShowing() =>
        PopUp_Controller.isPopUpOpen
        || PopUp_MainContainer.instance is { } container
        && (Showing(container.script_PopUpSpeed) || Showing(container.script_PopUpAdv) || Showing(container.script_Restart));

    private static bool Showing(PopUp_Controller? popUp) => popUp is { IsAlive: true, Phase: not PopUpPhase.Hidden };

    private void Fail(string what, Func<string> context) =>
        Assert.Fail($"frame {Frame} ({Frame / 60f:0.0} s), level {GamesMainTouchableController.instance?.currentLevel}: {what}\n{context()}");
}
