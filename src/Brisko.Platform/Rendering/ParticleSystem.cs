using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// Simple particles simulated on game time: emitted from the object's position with a random spread, they move
/// under gravity, shrink and fade, and the renderer draws them as small camera-facing quads or cubes.
/// </summary>
public sealed class ParticleSystem : Component
{
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
        public float Size;
    }

    Particle[] particles = new Particle[64];
    float emitCarry;

    public int MaxParticles
    {
        get => particles.Length;
        set { if (value != particles.Length) { particles = new Particle[Math.Max(1, value)]; AliveCount = 0; } }
    }

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; } = 20f;

    public float Lifetime { get; set; } = 1f;

    public float StartSize { get; set; } = 0.3f;

    public float EndSize { get; set; }

    public float Speed { get; set; } = 3f;

    /// <summary>0: all along the object's up axis; 1: any direction in the upper hemisphere and sideways.</summary>
    public float Spread { get; set; } = 0.5f;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>
    /// Draws each particle drawn out along its motion, this many seconds of its speed long (streaks); 0 draws round
    /// specks.
    /// </summary>
    public float Stretch { get; set; }

    /// <summary>Particles stay where they were emitted in the world rather than moving with the object.</summary>
    public bool WorldSpace { get; set; } = true;

    public bool PlayOnStart { get; set; }

    public bool IsPlaying { get; private set; }

    public int AliveCount { get; private set; }

    public ReadOnlySpan<Particle> Alive => particles.AsSpan(0, AliveCount);

    public void Play() => IsPlaying = true;

    /// <summary>Stops emitting; particles already out live on. Pass true to clear them too.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) AliveCount = 0;
    }

    public void Emit(int count)
    {
        var random = World.LooksRandom;
        var origin = Transform.Position;
        var up = Transform.Up;
        for (int i = 0; i < count && AliveCount < particles.Length; i++)
        {
            var dir = up + new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)) * Spread;
            dir = dir.LengthSquared() < 1e-6f ? up : Vector3.Normalize(dir);
            particles[AliveCount++] = new Particle
            {
                Position = WorldSpace ? origin : Vector3.Zero,
                Velocity = dir * Speed * random.Range(0.7f, 1f),
                Life = Lifetime * random.Range(0.8f, 1f),
                Size = StartSize,
            };
        }
    }

    /// <summary>Colour of a particle at its age, for the renderer.</summary>
    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.Age / Math.Max(p.Life, 1e-6f));

    protected internal override void Start()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void Update()
    {
        float dt = World.Time.DeltaTime;
        if (IsPlaying && Rate > 0f)
        {
            emitCarry += Rate * dt;
            int n = (int)emitCarry;
            emitCarry -= n;
            if (n > 0) Emit(n);
        }
        for (int i = 0; i < AliveCount;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--AliveCount];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Life;
            p.Size = StartSize + (EndSize - StartSize) * t;
            i++;
        }
    }
}
