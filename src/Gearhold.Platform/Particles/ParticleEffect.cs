using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// A small CPU particle system: it emits while playing, its particles live on after a stop until
/// their lifetime ends, and the host draws them as billboards.
/// </summary>
/// <remarks>
/// A picture reads the live particles as <see cref="Alive"/> (only the first <see cref="AliveCount"/> of the
/// effect's storage, in no particular order, and only until the next frame update changes them), each one's
/// place and size from <see cref="PositionOf"/> and <see cref="SizeOf"/>, and its colour between the
/// settings' start and end colours at <see cref="Particle.Life01"/>. Reading changes nothing.
/// </remarks>
public sealed class ParticleEffect : Behaviour
{
    // Grown once and kept when the effect is reused.
    [KeptOnReuse]
    private Particle[] particles = Array.Empty<Particle>();
    private float emitDebt;
    private float cycleTime;

    public ParticleSettings Settings { get; set; } = new();

    public bool PlayOnStart { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Whether the effect starts a new cycle when one ends.</summary>
    public bool Looping
    {
        get => Settings.Looping;
        set => Settings.Looping = value;
    }

    public int AliveCount { get; private set; }

    public bool IsAlive => IsPlaying || AliveCount > 0;

    public ReadOnlySpan<Particle> Alive => particles.AsSpan(0, AliveCount);

    /// <summary>A reused effect has its particles from the start, not from its first play in the middle of a battle.</summary>
    public override void OnBuilt() => EnsureCapacity();

    public override void Start()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    public void Play()
    {
        EnsureCapacity();
        IsPlaying = true;
        ResumeFrameUpdate();
        cycleTime = 0f;
        emitDebt = 0f;
        for (int i = 0; i < Settings.Burst; i++)
        {
            Emit();
        }
    }

    /// <summary>Stops emitting; particles already out live on.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Stops emitting and removes every particle.</summary>
    public void Clear()
    {
        IsPlaying = false;
        AliveCount = 0;
    }

    public override void FrameUpdate()
    {
        // Most effects wait between plays (every enemy carries its hit sparks): nothing to do for them
        // until the next play.
        if (!IsPlaying && AliveCount == 0)
        {
            RestFrameUpdate();
            return;
        }
        float dt = World.Clock.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }
        Simulate(dt);
        if (!IsPlaying)
        {
            return;
        }
        cycleTime += dt;
        emitDebt += Settings.Rate * dt;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            Emit();
        }
        if (cycleTime >= Settings.Duration)
        {
            if (Settings.Looping)
            {
                cycleTime -= Settings.Duration;
            }
            else
            {
                IsPlaying = false;
            }
        }
    }

    /// <summary>Where a particle is at its age: it flies on from where it was born, falling under the effect's gravity.</summary>
    public Vector3 PositionOf(in Particle particle) =>
        particle.Origin + (particle.Velocity * particle.Age) + (Settings.Gravity * (0.5f * particle.Age * particle.Age));

    /// <summary>How big a particle is at its age, growing or shrinking from the start size to the end size over its life.</summary>
    public float SizeOf(in Particle particle) => Settings.StartSize + ((Settings.EndSize - Settings.StartSize) * particle.Life01);

    private void Simulate(float dt)
    {
        var alive = particles.AsSpan(0, AliveCount);
        int count = alive.Length;
        int i = 0;
        while (i < count)
        {
            ref var p = ref alive[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                count--;
                p = alive[count];
                continue;
            }
            i++;
        }
        AliveCount = count;
    }

    private void Emit()
    {
        EnsureCapacity();
        if (AliveCount >= particles.Length)
        {
            return;
        }
        var random = World.EffectsRandom;
        var jitter = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        float speed = random.Range(Settings.SpeedMin, Settings.SpeedMax);
        float lifetime = random.Range(Settings.LifetimeMin, Settings.LifetimeMax);
        if (!World.Options.Drawn)
        {
            // The same draws, so an effect lives as long either way; where it flies is left out.
            particles[AliveCount++] = new Particle { Lifetime = lifetime };
            return;
        }
        var direction = Vector3.Normalize(Vector3.Transform(Settings.Direction, Transform.Rotation) + (jitter * Settings.Spread * 2f) + new Vector3(0f, 1e-4f, 0f));
        particles[AliveCount++] = new Particle
        {
            Origin = Transform.Position + (jitter * Settings.Radius),
            Velocity = direction * speed,
            Lifetime = lifetime,
        };
    }

    private void EnsureCapacity()
    {
        if (particles.Length != Settings.MaxParticles)
        {
            Array.Resize(ref particles, Settings.MaxParticles);
            AliveCount = Math.Min(AliveCount, particles.Length);
        }
    }
}
