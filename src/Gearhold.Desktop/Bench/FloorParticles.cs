using Gearhold.Platform;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// The floor's particles over plain arrays, held at the stress battle's live count: every step each one ages,
/// those whose life is over go, and as many are emitted in their place, each with the draws an emission makes.
/// </summary>
public sealed class FloorParticles
{
    private const float Step = GameClock.FixedDelta;

    private readonly GameRandom random;
    private readonly float[] age;
    private readonly float[] lifetime;
    private readonly float shortest;
    private readonly float longest;

    public FloorParticles(int live, float shortest, float longest, GameRandom random)
    {
        this.random = random;
        this.shortest = shortest;
        this.longest = longest;
        age = new float[live];
        lifetime = new float[live];
    }

    public int Count { get; private set; }

    public long Emitted { get; private set; }

    public void Run()
    {
        int i = 0;
        while (i < Count)
        {
            age[i] += Step;
            if (age[i] >= lifetime[i])
            {
                Count--;
                (age[i], lifetime[i]) = (age[Count], lifetime[Count]);
                continue;
            }
            i++;
        }
        while (Count < age.Length)
        {
            // Jitter and speed are drawn whether or not anyone draws the particle; the lifetime is kept.
            random.Range(-1f, 1f);
            random.Range(-1f, 1f);
            random.Range(-1f, 1f);
            random.Range(0f, 1f);
            (age[Count], lifetime[Count]) = (0f, random.Range(shortest, longest));
            Count++;
            Emitted++;
        }
    }
}
