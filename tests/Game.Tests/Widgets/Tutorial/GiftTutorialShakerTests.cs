/*
 * Checks the timed hint that makes an idle gift object swell for a moment and return to its own
 * scale. Each test takes a shaker from a new HintScene, starts its help timer and samples the
 * scale frame by frame with MaxUntil, so a swell counts wherever it falls in the sampled span.
 */
using ParcelRelay.Game.Tests.Shell;
using System.Numerics;

namespace ParcelRelay.Game.Tests.Widgets.Tutorial;

[Collection(GameCollection.Name)]
public sealed class GiftTutorialShakerTests
{
    /// <summary>
    /// X and Y differ from 1, so the swell must be relative to the object's own scale; Z must stay
    /// as it is.
    /// </summary>
    private static readonly Vector3 Normal = new(2f, 2f, 1f);

    [Fact]
    public void After_five_idle_seconds_the_object_swells_and_shrinks_back_then_does_it_again_after_every_pause()
    {
        var scene = new HintScene();
        var shaker = scene.Shaker(Normal);
        var start = scene.Time;
        shaker.StartHelpTimer();

        Assert.Equal(Normal.X, scene.MaxUntil(start + 4.95f, () => shaker.Transform.LocalScale.X));
        var largest = scene.MaxUntil(start + 5.7f, () => shaker.Transform.LocalScale.X);
        // The peak is 2 × 1.05 = 2.1, with a tolerance because the sampled frames may straddle it.
        Assert.Equal(Normal.X * 1.05f, largest, 0.003f);
        Assert.Equal(Normal, shaker.Transform.LocalScale);
        Assert.Equal(Normal.Z, scene.MaxUntil(start + 11f, () => shaker.Transform.LocalScale.Z));
        // The clock already stands at 11 seconds after the line above, so this takes a single
        // reading, inside the second swell.
        Assert.True(scene.MaxUntil(start + 11f, () => shaker.Transform.LocalScale.X) > Normal.X);
    }

    [Fact]
    public void Stopping_mid_swell_restores_the_scale_at_once_and_no_hint_follows()
    {
        var scene = new HintScene();
        var shaker = scene.Shaker(Normal);
        var start = scene.Time;
        shaker.StartHelpTimer();
        scene.StepTo(start + 5.05f);
        Assert.True(shaker.Transform.LocalScale.X > Normal.X);

        shaker.StopHelpTimer();

        Assert.Equal(Normal, shaker.Transform.LocalScale);
        Assert.Equal(Normal.X, scene.MaxUntil(start + 20f, () => shaker.Transform.LocalScale.X));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Every_start_schedules_its_own_hint(int starts, bool swellsAgainAtSeven)
    {
        var scene = new HintScene();
        var shaker = scene.Shaker(Normal);
        var start = scene.Time;
        shaker.StartHelpTimer();
        scene.StepTo(start + 2f);
        if (starts > 1)
        {
            shaker.StartHelpTimer();
        }

        scene.StepTo(start + 6.9f);
        // A second start at 2 seconds is due at 7. This window lies after the first hint, over by
        // 5.7, and before that one's repeat, so a swell here belongs to the second start.
        var largest = scene.MaxUntil(start + 7.3f, () => shaker.Transform.LocalScale.X);

        Assert.Equal(swellsAgainAtSeven, largest > Normal.X + 0.01f);
    }
}
