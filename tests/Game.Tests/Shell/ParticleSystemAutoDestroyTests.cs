/*
 * Checks when ParticleSystemAutoDestroy removes or hides a finished effect and how often it
 * reports completion. MakeEffect builds a 1.2 s effect whose handler adds to completions; the
 * tests then step the world and look at the object and that count. xUnit creates a new instance
 * per test, so the world and the count start fresh, and Dispose ends the world.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Particles;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Tests.Shell;

[Collection(GameCollection.Name)]
public sealed class ParticleSystemAutoDestroyTests : IDisposable
{
    private readonly GameTestWorld game = new(start: false);
    private int completions;

    public void Dispose() => game.Dispose();

    /// <summary>An effect that emits for 1 s and whose last particles live 0.2 s: 1.2 s in all.</summary>
    private GameObject MakeEffect(bool onlyDeactivate, bool looping = false) => game.World.Build(w =>
    {
        var obj = w.CreateObject("Smoke");
        obj.AddComponent(new ParticleSystem { Duration = 1f, StartLifetime = 0.2f, EmissionRate = 30f, Looping = looping });
        var remover = obj.AddComponent(new ParticleSystemAutoDestroy { OnlyDeactivate = onlyDeactivate });
        remover.OnParticleSystemComplete = () => completions++;
        return obj;
    });

    /// <summary>
    /// Checks come every 0.5 s. Those at 0.5 s and 1.0 s find the 1.2 s effect still running and
    /// the one at 1.5 s removes it, so 1.45 s is just too early and 1.55 s just late enough.
    /// </summary>
    [Fact]
    public void An_effect_of_one_point_two_seconds_is_removed_at_the_third_check()
    {
        var effect = MakeEffect(onlyDeactivate: false);

        game.Host.StepSeconds(1.45f);
        Assert.True(effect.IsAlive);
        Assert.Equal(0, completions);

        game.Host.StepSeconds(0.1f);
        Assert.False(effect.IsAlive);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_effect_kept_for_reuse_is_hidden_and_checked_again_when_shown()
    {
        var effect = MakeEffect(onlyDeactivate: true);

        game.Host.StepSeconds(1.55f);
        Assert.True(effect.IsAlive);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(1, completions);

        // Showing the object starts the checks afresh, so the second hide takes another 1.55 s and
        // is reported as a second completion.
        effect.SetActive(true);
        game.Host.StepSeconds(1.55f);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void A_looping_effect_stays()
    {
        var effect = MakeEffect(onlyDeactivate: false, looping: true);

        game.Host.StepSeconds(5f);

        Assert.True(effect.IsAlive);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void An_object_without_an_effect_is_removed_at_the_first_check()
    {
        // With no ParticleSystem there is nothing to wait for, so the check at 0.5 s already
        // removes the object.
        var obj = game.World.CreateObject("Empty");
        obj.AddComponent(new ParticleSystemAutoDestroy());

        game.Host.StepSeconds(0.55f);

        Assert.False(obj.IsAlive);
    }
}
