/*
 * Checks the timing and look of the tutorial hand by stepping a HintScene and reading the sprite's
 * colour, position and scale at chosen moments. Each test builds its own scene and takes a hand of
 * one gesture type from it; all but the first then start its timer. Times are seconds from that
 * start, so the expected values depend on the lengths of the fades, moves and pauses. Samples are
 * mostly taken a little before or after a change, which leaves room for frame rounding.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Widgets.Tutorial.TutorialHandController;

namespace ParcelRelay.Game.Tests.Widgets.Tutorial;

[Collection(GameCollection.Name)]
public sealed class TutorialHandControllerTests
{
    [Fact]
    public void Init_hides_the_hand_where_it_stands()
    {
        var scene = new HintScene();
        var hand = scene.Hand(TUTORIAL_TYPE.swipe);

        Assert.Equal(new Color(0f, 0f, 0f, 0f), hand.selfSprite!.Color);
        Assert.Equal(HintScene.HandPlace, hand.Transform.Position);
    }

    [Fact]
    public void A_swipe_fades_in_goes_up_then_twice_as_far_down_fades_out_and_starts_again_from_its_place_after_a_pause()
    {
        var scene = new HintScene();
        var hand = scene.Hand(TUTORIAL_TYPE.swipe);
        var sprite = hand.selfSprite!;
        var start = scene.Time;
        hand.StartTutorialTimer();

        scene.StepTo(start + 0.25f);
        Assert.InRange(sprite.Color.A, 0.4f, 0.6f);
        // Red equal to alpha shows that the fade scales the colour too, not the alpha alone.
        Assert.Equal(sprite.Color.A, sprite.Color.R);
        // Fade 0.5, pause 0.25, up 0.25 at 0.5/s, pause 0.25, down 0.5 at 0.5/s.
        var highest = scene.MaxUntil(start + 2.5f, () => hand.Transform.Position.Y);
        // The steps add up to 0.5 + 0.25 + 0.5 + 0.25 + 1.0 = 2.5 s, so the sampled stretch ends
        // with the downward move, before the fade-out lowers alpha.
        Assert.Equal(HintScene.HandPlace.Y + 0.25f, highest, 0.002f);
        Assert.Equal(1f, sprite.Color.A);

        scene.StepTo(start + 3.05f);
        Assert.Equal(HintScene.HandPlace.Y - 0.25f, hand.Transform.Position.Y, 0.002f);
        Assert.Equal(0f, sprite.Color.A);
        // The fade-out ends at 3.0 s and the pause lasts about 2 s, so here the hand still waits,
        // unseen, at its low point.
        scene.StepTo(start + 4.95f);
        Assert.Equal(HintScene.HandPlace.Y - 0.25f, hand.Transform.Position.Y, 0.002f);

        // About 0.1 s into the second fade-in, alpha is near 0.1 / 0.5 = 0.2.
        scene.StepTo(start + 5.1f);
        Assert.Equal(HintScene.HandPlace, hand.Transform.Position);
        Assert.InRange(sprite.Color.A, 0.01f, 0.5f);
    }

    [Fact]
    public void A_tap_swells_lifts_and_presses_again_ending_where_it_started()
    {
        var scene = new HintScene();
        var hand = scene.Hand(TUTORIAL_TYPE.tap);
        var start = scene.Time;
        hand.StartTutorialTimer();

        var largest = scene.MaxUntil(start + 1.3f, () => hand.Transform.LocalScale.X);
        Assert.Equal(1.1f, largest, 0.002f);
        var highest = scene.MaxUntil(start + 2.5f, () => hand.Transform.Position.Y);
        Assert.Equal(HintScene.HandPlace.Y + 0.1f, highest, 0.002f);

        // Fade 0.5, press 0.5, lift 0.55, press again 0.4, fade 0.5: over at 2.45 s.
        scene.StepTo(start + 2.5f);
        Assert.Equal(HintScene.HandPlace.Y, hand.Transform.Position.Y, 0.002f);
        // The second press leaves the scale at 1.1; it returns to 1 only for the next repetition.
        Assert.Equal(1.1f, hand.Transform.LocalScale.X, 0.002f);
        Assert.Equal(0f, hand.selfSprite!.Color.A);

        scene.StepTo(start + 4.5f);
        Assert.Equal(1f, hand.Transform.LocalScale.X);
        Assert.True(hand.selfSprite.Color.A > 0f);
    }

    [Theory]
    // While fading in, during the gesture, during the pause between two repetitions.
    [InlineData(TUTORIAL_TYPE.swipe, 0.2f)]
    [InlineData(TUTORIAL_TYPE.swipe, 1.5f)]
    [InlineData(TUTORIAL_TYPE.swipe, 4f)]
    [InlineData(TUTORIAL_TYPE.tap, 4.9f)]
    public void Stopping_fades_the_hand_out_from_full_then_reports_once_and_removes_it(TUTORIAL_TYPE type, float stopAt)
    {
        var scene = new HintScene();
        var hand = scene.Hand(type);
        var completions = 0;
        hand.OnTutorialHandControllerComplete = () => completions++;
        hand.StartTutorialTimer();
        scene.StepTo(scene.Time + stopAt);

        hand.StopTutorialTimer();
        var stopped = scene.Time;
        scene.Host.Step();

        // Even a hand stopped while invisible in the pause is almost opaque one frame later,
        // because the closing fade starts from full alpha.
        Assert.InRange(hand.selfSprite!.Color.A, 0.9f, 1f);
        scene.StepTo(stopped + 0.45f);
        Assert.Equal(0, completions);
        scene.StepTo(stopped + 0.55f);
        Assert.Equal(1, completions);
        Assert.False(hand.GameObject.IsAlive);

        // Running on for 5 s would expose a second report.
        scene.Host.StepSeconds(5f);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(TUTORIAL_TYPE.swipe)]
    [InlineData(TUTORIAL_TYPE.tap)]
    public void A_hint_repeated_while_the_child_waits_allocates_nothing(TUTORIAL_TYPE type)
    {
        var scene = new HintScene();
        var hand = scene.Hand(type);
        hand.StartTutorialTimer();
        // These steps run before measuring, so allocations made by the start and the first
        // repetition are not counted.
        scene.Host.Step(360);

        // Each window holds a whole repetition: fade in, gesture, fade out, pause.
        var bytes = SteadyAllocation.Least(SteadyAllocation.Tries, () => scene.Host.Step(360));

        Assert.Equal(0, bytes);
    }
}
