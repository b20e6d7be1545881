/*
 * Checks that the particle presets come with a picture from the repository's assets, and that an
 * unknown name yields one warning and a burst without particles. xUnit makes a new instance for
 * each test, so the warnings counted in log belong to that test alone.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Testing;

namespace ParcelRelay.Game.Tests.Shell;

public sealed class ParticlePresetsTests
{
    private readonly EngineLog log = new(_ => { });

    private World NewWorld() => new(new WorldOptions { Log = log, AssetsRoot = RepoFolders.Assets });

    [Fact]
    public void Every_preset_has_its_picture()
    {
        var world = NewWorld();
        foreach (var name in ParticlePresets.Names)
        {
            Assert.NotNull(ParticlePresets.Create(world, name).Sprite);
        }
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void An_unknown_preset_is_one_warning_and_a_burst_that_shows_nothing()
    {
        var burst = ParticlePresets.Create(NewWorld(), "Confetti");
        burst.Play();
        Assert.Equal(0, burst.ParticleCount);
        Assert.Contains("Confetti", Assert.Single(log.Warnings));
    }
}
