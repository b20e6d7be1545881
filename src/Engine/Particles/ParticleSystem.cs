using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Particles;

/// <summary>
/// A small particle effect (a puff of smoke, a burst of stars): while it plays it emits particles
/// for <see cref="Duration"/> seconds (again and again when <see cref="Looping"/>), a burst at the
/// start of each cycle and a steady stream in between. Each particle flies from the object's place
/// in world space, falls with <see cref="Gravity"/> and disappears after its lifetime. Particles
/// live in an array sized once by <see cref="MaxParticles"/>, so a running effect allocates nothing.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public const int DefaultMaxParticles = 64;

    private Particle[] particles = Array.Empty<Particle>();
    private int count;
    private int maxParticles = DefaultMaxParticles;
    private float cycleTime;
    private float emissionDebt;
    private bool burstDue;
    private Random random = new();

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Start a new cycle when one ends, until <see cref="Stop"/>.</summary>
    public bool Looping { get; set; }

    /// <summary>Start playing (from a clean slate) each time the component is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;

    /// <summary>World units per second at emission.</summary>
    public float StartSpeed { get; set; } = 1f;

    /// <summary>Height of a particle in world units; the width follows the sprite's shape.</summary>
    public float StartSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Acceleration in world units per second squared, e.g. (0, -2) to fall.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Particles per second during a cycle.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount { get; set; }

    /// <summary>Width in degrees of the cone of directions, centred on the object's up; 360 is all round.</summary>
    public float SpreadAngle { get; set; } = 360f;

    /// <summary>Particles start anywhere within this distance of the object.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Size at the end of a particle's life, as a multiple of its start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Particles turn transparent over their lifetime.</summary>
    public bool FadeOut { get; set; }

    /// <summary>The picture of every particle; none draws plain coloured squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The most particles alive at once; further ones are not emitted. Changing it clears the effect.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            var clamped = Math.Max(1, value);
            if (clamped == maxParticles)
            {
                return;
            }
            maxParticles = clamped;
            particles = Array.Empty<Particle>();
            count = 0;
        }
    }

    /// <summary>Emission cycles are running.</summary>
    public bool IsEmitting { get; private set; }

    public int ParticleCount => count;

    /// <summary>Makes the random directions and places repeatable.</summary>
    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>Starts emitting from the beginning of a cycle; does nothing while already emitting.</summary>
    public void Play()
    {
        if (IsEmitting)
        {
            return;
        }
        IsEmitting = true;
        cycleTime = 0f;
        emissionDebt = 0f;
        burstDue = true;
    }

    /// <summary>Stops emitting; particles in flight live out their lives.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>
    /// Still emitting or showing particles, here or (with <paramref name="withChildren"/>) in
    /// particle systems below. (Named apart from <see cref="Component.IsAlive"/>, which is about destruction.)
    /// </summary>
    public bool IsEffectAlive(bool withChildren = true)
    {
        if (IsEmitting || count > 0)
        {
            return true;
        }
        return withChildren && AnyChildAlive(GameObject);
    }

    /// <summary>Emits <paramref name="amount"/> particles now, as far as room allows.</summary>
    public void Spawn(int amount)
    {
        EnsureStorage();
        for (var i = 0; i < amount && count < particles.Length; i++)
        {
            particles[count++] = NewParticle();
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Clear();
            IsEmitting = false;
            Play();
        }
    }

    protected internal override void Update()
    {
        var deltaTime = World.Clock.DeltaTime;
        if (deltaTime > 0f)
        {
            Simulate(deltaTime);
        }
    }

    /// <summary>Advances the effect by <paramref name="deltaTime"/> game seconds.</summary>
    internal void Simulate(float deltaTime)
    {
        AgeParticles(deltaTime);
        if (IsEmitting)
        {
            RunCycle(deltaTime);
        }
    }

    private void AgeParticles(float deltaTime)
    {
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter for drawing: fill the gap with the last one.
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += Gravity * deltaTime;
            p.Position += p.Velocity * deltaTime;
            i++;
        }
    }

    private void RunCycle(float deltaTime)
    {
        if (burstDue)
        {
            burstDue = false;
            Spawn(BurstCount);
        }
        var duration = MathF.Max(Duration, 0.001f);
        var emitting = MathF.Min(deltaTime, duration - cycleTime);
        emissionDebt += MathF.Max(0f, EmissionRate) * MathF.Max(0f, emitting);
        var due = (int)emissionDebt;
        emissionDebt -= due;
        Spawn(due);
        cycleTime += deltaTime;
        if (cycleTime < duration)
        {
            return;
        }
        if (Looping)
        {
            cycleTime %= duration;
            burstDue = true;
        }
        else
        {
            IsEmitting = false;
        }
    }

    private Particle NewParticle()
    {
        var origin = Transform.Position;
        var place = new Vector2(origin.X, origin.Y);
        if (EmitRadius > 0f)
        {
            var angle = random.NextSingle() * MathF.Tau;
            var distance = EmitRadius * MathF.Sqrt(random.NextSingle());
            place += new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
        }
        var up = (Transform.EulerAngles.Z + 90f) * (MathF.PI / 180f);
        var spread = (random.NextSingle() - 0.5f) * SpreadAngle * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(up + spread), MathF.Sin(up + spread));
        return new Particle
        {
            Position = place,
            Velocity = direction * StartSpeed,
            Lifetime = MathF.Max(StartLifetime, 0f),
            Color = StartColor,
        };
    }

    private void EnsureStorage()
    {
        if (particles.Length != maxParticles)
        {
            particles = new Particle[maxParticles];
            count = 0;
        }
    }

    private static bool AnyChildAlive(GameObject obj)
    {
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            var components = child.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (child.ActiveInHierarchy && components[c] is ParticleSystem { IsAlive: true } system && system.IsEffectAlive(false))
                {
                    return true;
                }
            }
            if (AnyChildAlive(child))
            {
                return true;
            }
        }
        return false;
    }

    public override Bounds Bounds
    {
        get
        {
            var origin = Transform.Position;
            if (count == 0)
            {
                return new Bounds(origin, Vector3.Zero);
            }
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (var i = 0; i < count; i++)
            {
                var half = SizeOf(particles[i]) / 2f;
                min = Vector2.Min(min, particles[i].Position - half);
                max = Vector2.Max(max, particles[i].Position + half);
            }
            return new Bounds(new Vector3((min + max) / 2f, origin.Z), new Vector3((max - min) / 2f, 0f));
        }
    }

    internal override void Emit(IRenderBackend backend)
    {
        if (count == 0 || Color.A <= 0f)
        {
            return;
        }
        var sprite = Sprite;
        var source = default(Rect);
        // Where the drawn pixels lie inside a particle, as shares of its size: only the sprite's
        // trimmed part is sampled, since the atlas packs its neighbours in the trimmed-away margin.
        var drawnAt = Vector2.Zero;
        var drawnShare = Vector2.One;
        if (sprite is not null)
        {
            var rect = sprite.Rect;
            var trim = sprite.TrimRect;
            source = new Rect(rect.X + trim.X, sprite.Texture.Height - (rect.Y + trim.Y + trim.Height), trim.Width, trim.Height);
            if (rect.Width > 0f && rect.Height > 0f)
            {
                drawnAt = new Vector2(trim.X / rect.Width, trim.Y / rect.Height);
                drawnShare = new Vector2(trim.Width / rect.Width, trim.Height / rect.Height);
            }
        }
        var clip = ClipRect;
        var tint = Color;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var size = SizeOf(p);
            var alpha = FadeOut ? 1f - p.Age / p.Lifetime : 1f;
            var draw = new QuadDraw
            {
                Texture = sprite?.Texture,
                Source = source,
                Transform = Matrix3x2.CreateScale(size * drawnShare) * Matrix3x2.CreateTranslation(p.Position - size / 2f + size * drawnAt),
                Color = new Color(p.Color.R * tint.R, p.Color.G * tint.G, p.Color.B * tint.B, p.Color.A * tint.A * alpha),
                Clip = clip,
            };
            backend.Draw(draw);
        }
    }

    private Vector2 SizeOf(in Particle p)
    {
        var life = p.Lifetime > 0f ? p.Age / p.Lifetime : 0f;
        var height = StartSize * (1f + (EndSizeFactor - 1f) * life);
        var aspect = Sprite is { Rect.Height: > 0f } sprite ? sprite.Rect.Width / sprite.Rect.Height : 1f;
        return new Vector2(height * aspect, height);
    }
}
