using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Particles;

namespace ParcelRelay.Game.Shell.Kit;

/// <summary>
/// The game's particle bursts, by name: a template asks for "SmokePuff" or "StarPop" and gets the
/// same look everywhere. An unknown name is one warning and a burst that shows nothing.
/// </summary>
public static class ParticlePresets
{
    /// <summary>A soft cloud of smoke that swells and fades, as when the packing box changes.</summary>
    public const string SmokePuff = "SmokePuff";

    /// <summary>Stars that spill out and fall, over a gift that has just been dressed.</summary>
    public const string StarShower = "StarShower";

    /// <summary>A quick ring of stars popping out of one point, as when a stamp lands.</summary>
    public const string StarPop = "StarPop";

    public const string SmokeSprite = "Common_Smoke";
    public const string StarSprite = "Common_Star";

    private static readonly Dictionary<string, Func<World, ParticleSystem>> Presets = new(StringComparer.Ordinal)
    {
        [SmokePuff] = static world => new ParticleSystem
        {
            Sprite = GameAtlas.Sprite(world, SmokeSprite),
            Duration = 1.6f,
            BurstCount = 12,
            EmissionRate = 14f,
            EmitRadius = 0.45f,
            StartLifetime = 1f,
            StartSpeed = 0.35f,
            StartSize = 0.6f,
            EndSizeFactor = 1.6f,
            FadeOut = true,
            MaxParticles = 48,
        },
        [StarShower] = static world => new ParticleSystem
        {
            Sprite = GameAtlas.Sprite(world, StarSprite),
            PlayOnAwake = false,
            Duration = 0.3f,
            BurstCount = 14,
            EmissionRate = 20f,
            EmitRadius = 0.35f,
            StartLifetime = 0.8f,
            StartSpeed = 1.1f,
            StartSize = 0.13f,
            Gravity = new Vector2(0f, -1.2f),
            EndSizeFactor = 0.4f,
            FadeOut = true,
        },
        [StarPop] = static world => new ParticleSystem
        {
            Sprite = GameAtlas.Sprite(world, StarSprite),
            PlayOnAwake = false,
            Duration = 0.1f,
            BurstCount = 16,
            EmissionRate = 0f,
            StartLifetime = 0.7f,
            StartSpeed = 1.3f,
            StartSize = 0.12f,
            Gravity = new Vector2(0f, -1.5f),
            EndSizeFactor = 0.4f,
            FadeOut = true,
        },
    };

    /// <summary>Every preset's name, for checks and tools.</summary>
    public static IEnumerable<string> Names => Presets.Keys;

    /// <summary>A fresh particle system of that preset, not yet on an object.</summary>
    public static ParticleSystem Create(World world, string preset)
    {
        if (Presets.TryGetValue(preset, out var make))
        {
            return make(world);
        }
        world.Log.Warning($"no particle preset '{preset}' (known: {string.Join(", ", Presets.Keys)})");
        return new ParticleSystem { PlayOnAwake = false, BurstCount = 0, EmissionRate = 0f };
    }
}
