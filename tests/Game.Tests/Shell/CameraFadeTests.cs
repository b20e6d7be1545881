/*
 * Checks the camera fade by stepping a headless game frame by frame and reading the overlay's
 * alpha, the in-progress flag and the call counts of recorder components. The constructor starts a
 * world with one bare menu level and takes the fade controller from its static instance. Tests
 * then start a fade, step for about its length and check how it ended. Disposing the world resets
 * the game's statics, so the next test starts with a fresh controller.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Tests.Shell;

/// <summary>These run the real tweens: the fade is a value tween of the overlay's alpha.</summary>
[Collection(GameCollection.Name)]
public sealed class CameraFadeTests : IDisposable
{
    private const int FadeFrames = 48; // 0.8 s at 60 frames per second
    private readonly GameTestWorld game = new([new TestLevelTemplate(LEVEL_TYPE.Menu, "Menu")]);
    private readonly CameraFadeController fade;

    public CameraFadeTests()
    {
        game.Host.Step(2);
        fade = CameraFadeController.instance!;
    }

    public void Dispose() => game.Dispose();

    private FadeRecorder NewTarget(string name) => game.World.CreateObject(name).AddComponent<FadeRecorder>();

    [Fact]
    public void A_fade_in_covers_linearly_over_the_fade_time_then_calls_its_target()
    {
        var target = NewTarget("Target");

        fade.CameraFadeIn(target.GameObject, "Done");
        Assert.True(fade.IsFadeInProgress);
        game.Host.Step(FadeFrames / 2);

        // 24 of 48 frames is half the fade, so a linear climb from 0 to 1 reads about 0.5; the
        // margin of 0.05 is a little over two frames.
        Assert.InRange(fade.OverlayAlpha, 0.45f, 0.55f);
        Assert.Equal(fade.OverlayAlpha, game.World.OverlayAlpha);
        Assert.True(fade.IsFadeInProgress);
        Assert.Equal(0, target.DoneCalls);

        Assert.True(game.Host.StepUntil(() => !fade.IsFadeInProgress, FadeFrames));
        Assert.Equal(1f, game.World.OverlayAlpha, 3);
        Assert.Equal(1, target.DoneCalls);
    }

    [Fact]
    public void A_second_fade_replaces_the_first_and_lasts_the_full_time_from_the_current_alpha()
    {
        var first = NewTarget("First");
        var second = NewTarget("Second");
        fade.CameraFadeIn(first.GameObject, "Done");
        game.Host.Step(FadeFrames / 2);
        var alphaAtSwitch = fade.OverlayAlpha;

        fade.CameraFadeOut(second.GameObject, "Done");
        game.Host.Step(FadeFrames / 2);
        // The second fade gets its own 48 frames: from about 0.5 it should read about 0.25 after
        // 24. A fade of constant speed would already be at 0 here.
        Assert.InRange(fade.OverlayAlpha, alphaAtSwitch / 2f - 0.05f, alphaAtSwitch / 2f + 0.05f);
        // 24 + 21 = 45 frames have now passed, so the fade must still run, and the six frames
        // allowed below cover its end.
        game.Host.Step(FadeFrames / 2 - 3);
        Assert.True(fade.IsFadeInProgress);

        Assert.True(game.Host.StepUntil(() => !fade.IsFadeInProgress, 6));
        // One more full fade time gives the replaced fade the chance to call its target late,
        // which the zero count below rules out.
        game.Host.Step(FadeFrames);
        Assert.Equal(0f, game.World.OverlayAlpha, 3);
        Assert.Equal(0, first.DoneCalls);
        Assert.Equal(1, second.DoneCalls);
    }

    [Fact]
    public void A_fade_without_a_target_ends_silently()
    {
        fade.CameraFadeIn();

        Assert.True(game.Host.StepUntil(() => !fade.IsFadeInProgress, FadeFrames + 2));
        Assert.Equal(1f, game.World.OverlayAlpha, 3);
        Assert.Empty(game.Log.Warnings);
    }

    [Fact]
    public void A_target_destroyed_during_the_fade_is_not_called()
    {
        var target = NewTarget("Gone");
        fade.CameraFadeIn(target.GameObject, "Done");
        // Destroyed before any frame is stepped, so the fade must run its whole length and end
        // without its target.
        target.GameObject.Destroy();

        Assert.True(game.Host.StepUntil(() => !fade.IsFadeInProgress, FadeFrames + 2));
        Assert.Equal(0, target.DoneCalls);
    }
}
