/*
 * Checks how ParticleSystem emits, ages, moves and draws its particles, and that a running effect
 * allocates nothing. Add puts a configured system into the world, and the host created in the
 * constructor steps that same world. Results are read from the system itself or, for drawing, from
 * the quads that CountingBackend kept of the last frame. The times stepped are chosen around the
 * configured durations and lifetimes, so changing one means working out the other again.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Engine.Particles;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Testing;

namespace ParcelRelay.Engine.Tests.Particles;

public class ParticleSystemTests
{
    private readonly World world = new(new WorldOptions { Log = new EngineLog(_ => { }) });
    private readonly HeadlessHost host;

    public ParticleSystemTests() => host = new HeadlessHost(world);

    /// <summary>
    /// The caller's settings are already in place when the component is added, and the fixed seed
    /// makes the random choices repeat from run to run.
    /// </summary>
    private ParticleSystem Add(ParticleSystem system, string name = "Effect", Transform? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        system.Reseed(1);
        return obj.AddComponent(system);
    }

    [Fact]
    public void A_single_cycle_lives_as_long_as_its_last_particle()
    {
        var system = Add(new ParticleSystem { Duration = 1f, StartLifetime = 0.5f, EmissionRate = 10f });

        // Emission ends at 1 s and the last particles, born shortly before, live 0.5 s. So at 1.05
        // s only emission has stopped, at 1.35 s some particles remain, and at 1.6 s all are gone.
        host.StepSeconds(1.05f);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsEffectAlive());
        host.StepSeconds(0.3f);
        Assert.True(system.IsEffectAlive());
        host.StepSeconds(0.25f);

        Assert.False(system.IsEffectAlive());
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void The_stream_emits_its_rate_over_the_duration()
    {
        var system = Add(new ParticleSystem { Duration = 1f, StartLifetime = 5f, EmissionRate = 30f });

        host.StepSeconds(1.5f);

        // No particle dies within 1.5 s, so the count equals the number emitted; 29 is allowed
        // because the last one falls due right at the end of the duration.
        Assert.InRange(system.ParticleCount, 29, 30);
    }

    [Theory]
    [InlineData(12, 64, 12)]
    [InlineData(100, 10, 10)]
    public void A_burst_comes_at_once_within_the_particle_limit(int burst, int limit, int expected)
    {
        // With no stream, the burst is the only source. In the second row 100 particles are asked
        // for and the limit leaves 10.
        var system = Add(new ParticleSystem { BurstCount = burst, EmissionRate = 0f, MaxParticles = limit, StartLifetime = 0.5f });

        host.Step(2);
        Assert.Equal(expected, system.ParticleCount);
        host.StepSeconds(0.5f);

        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_looping_effect_bursts_every_cycle_until_stopped()
    {
        var system = Add(new ParticleSystem { Duration = 0.5f, Looping = true, BurstCount = 5, EmissionRate = 0f, StartLifetime = 0.2f });

        // Bursts come every 0.5 s and live 0.2 s. At 2.1 s only the burst from 2 s is left, so 5
        // particles and not a growing sum.
        host.StepSeconds(2.1f);
        Assert.True(system.IsEmitting);
        Assert.Equal(5, system.ParticleCount);

        // Stopping ends emission but leaves living particles to run out: they have about 0.1 s
        // left, so the effect is still alive now and over 0.25 s later.
        system.Stop();
        Assert.True(system.IsEffectAlive());
        host.StepSeconds(0.25f);
        Assert.False(system.IsEffectAlive());
    }

    [Fact]
    public void Clear_removes_the_particles_and_play_starts_a_new_cycle()
    {
        var system = Add(new ParticleSystem { BurstCount = 8, EmissionRate = 0f, StartLifetime = 10f, Duration = 0.1f });
        host.StepSeconds(0.5f);

        // The particles would live 10 s, so only Clear can have removed them, and the 8 counted at
        // the end come from the new cycle alone.
        system.Clear();
        Assert.False(system.IsEffectAlive());
        system.Play();
        host.Step(2);

        Assert.Equal(8, system.ParticleCount);
    }

    [Fact]
    public void Particles_fly_from_the_object_and_fall_with_gravity()
    {
        // One particle without spread or size leaves bounds that are a single point, so their
        // center can be read as its position.
        var system = Add(new ParticleSystem
        {
            BurstCount = 1, EmissionRate = 0f, SpreadAngle = 0f, StartSpeed = 1f,
            Gravity = new Vector2(0f, -2f), StartLifetime = 5f, StartSize = 0f,
        });
        // Set before the first step, in which the burst is emitted, so the particle starts at y =
        // 1 and should reach about 1.25.
        system.Transform.Position = new Vector3(3f, 1f, 0f);
        host.Step();

        host.StepSeconds(0.5f);

        // Up at 1 unit/s against 2 units/s²: 0.5 - 0.25 after half a second.
        var center = system.Bounds.Center;
        Assert.Equal(3f, center.X, 3);
        Assert.InRange(center.Y, 1.23f, 1.27f);
    }

    [Fact]
    public void A_turned_object_emits_along_its_own_up()
    {
        var system = Add(new ParticleSystem { BurstCount = 1, EmissionRate = 0f, SpreadAngle = 0f, StartSpeed = 1f, StartLifetime = 5f, StartSize = 0f });
        // A turn of -90 degrees about z takes up (0, 1) to right (1, 0), so one second at 1 unit/s
        // ends near x = 1.
        system.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        host.Step();

        host.StepSeconds(1f);

        Assert.InRange(system.Bounds.Center.X, 0.95f, 1.05f);
        Assert.Equal(0f, system.Bounds.Center.Y, 3);
    }

    [Fact]
    public void Each_particle_is_one_tinted_square_that_fades_with_age()
    {
        var system = Add(new ParticleSystem
        {
            BurstCount = 3, EmissionRate = 0f, StartSpeed = 0f, StartSize = 0.2f, StartLifetime = 1f,
            StartColor = new Color(1f, 0.5f, 1f, 1f), FadeOut = true, EndSizeFactor = 2f,
        });
        system.Color = new Color(0.5f, 1f, 1f, 1f);
        var backend = new CountingBackend();
        host.Step();

        host.StepSeconds(0.5f);
        world.Render(backend);

        Assert.Equal(3, backend.Quads.Count);
        var quad = backend.Quads[0];
        Assert.Null(quad.Texture);
        // The system's color multiplies the start color: red 1 x 0.5 and green 0.5 x 1. At half
        // its life a particle has lost about half its alpha, and its size is midway between 0.2
        // and 0.4, which is the 0.3 in M11.
        Assert.Equal(0.5f, quad.Color.R, 3);
        Assert.Equal(0.5f, quad.Color.G, 3);
        Assert.InRange(quad.Color.A, 0.45f, 0.55f);
        Assert.InRange(quad.Transform.M11, 0.29f, 0.31f);
    }

    [Fact]
    public void A_particle_samples_only_its_sprites_drawn_pixels_and_places_them_in_its_square()
    {
        // A 100 x 100 sprite whose drawn pixels (60 x 40) start 10 right and 20 up of its corner,
        // packed at (200, 300) from the bottom of a 512-pixel page; its neighbours fill the margin.
        var texture = new Texture("page", "page", 512, 512);
        var sprite = new Sprite("Smoke", texture, new Rect(200f, 300f, 100f, 100f), new Vector2(0.5f), 400f, new Rect(10f, 20f, 60f, 40f));
        var system = Add(new ParticleSystem { BurstCount = 1, EmissionRate = 0f, StartSpeed = 0f, StartSize = 1f, Sprite = sprite });
        var backend = new CountingBackend();
        host.Step();

        world.Render(backend);

        var quad = Assert.Single(backend.Quads);
        // The sprite counts y from the page's bottom, the quad's source from its top. The drawn
        // pixels end at 300 + 20 + 40 = 360 from the bottom, so the source starts at 512 - 360 =
        // 152.
        Assert.Equal(new Rect(210f, 512f - 360f, 60f, 40f), quad.Source);
        // The whole 100 px sprite fills a square of 1 unit, so the drawn 60 x 40 px cover 0.6 x
        // 0.4 of it.
        Assert.Equal(0.6f, quad.Transform.M11, 4);
        Assert.Equal(0.4f, quad.Transform.M22, 4);
        var corner = system.Transform.Position;
        // The variable holds the object's position, the middle of the square. Half a unit back is
        // the square's corner, and the drawn pixels start 10/100 and 20/100 in from there.
        Assert.Equal(corner.X - 0.5f + 0.1f, quad.Transform.M31, 4);
        Assert.Equal(corner.Y - 0.5f + 0.2f, quad.Transform.M32, 4);
    }

    [Fact]
    public void An_effect_is_alive_while_a_child_effect_is()
    {
        // The parent does not play, so it can count as alive only through its child.
        var parent = Add(new ParticleSystem { PlayOnAwake = false });
        var child = Add(new ParticleSystem { Duration = 1f, StartLifetime = 0.1f }, "Sparks", parent.Transform);
        host.Step();

        Assert.True(child.IsEffectAlive());
        Assert.True(parent.IsEffectAlive(withChildren: true));
        Assert.False(parent.IsEffectAlive(withChildren: false));
        child.GameObject.SetActive(false);
        Assert.False(parent.IsEffectAlive(withChildren: true));
    }

    [Fact]
    public void A_running_effect_allocates_nothing_per_frame()
    {
        Add(new ParticleSystem { Looping = true, EmissionRate = 60f, BurstCount = 10, StartLifetime = 0.5f, FadeOut = true });
        var backend = new CountingBackend();
        // With a renderer set, the host's steps draw as well, so the measurement covers drawing.
        // The 2 s that follow span four particle lifetimes, which lets the lists reach their full
        // size first.
        host.Renderer = backend;
        host.StepSeconds(2f);

        var allocated = SteadyAllocation.Least(SteadyAllocation.Tries, () => host.Step(30));

        Assert.True(backend.Quads.Count > 0);
        Assert.Equal(0, allocated);
    }
}
