using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// The floor's tanks over plain arrays: each barracks sends one out when built and another at its interval;
/// a tank shoots the nearest enemy in its barracks' reach as a rifle does, drives at its target or else to
/// the nearest point of the road, and when its time is up sinks and is gone three seconds later.
/// </summary>
public sealed class FloorTanks
{
    private const float Step = GameClock.FixedDelta;
    private const float DriveSpeed = 2.5f;
    private const float SinkSpeed = 4f;
    private const float TurnRate = MathF.PI / 2f;
    private const float SinkSeconds = 3f;

    private readonly FloorCrowd crowd;
    private readonly FloorShots shots;
    private readonly GameRandom random;
    private readonly Vector3[] road;
    private readonly FloorGun[] barracks;
    private readonly float[] untilNext;
    private readonly float period;
    private readonly float lifetime;
    private FloorGun[] gun = new FloorGun[16];
    private Vector3[] position = new Vector3[16];
    private float[] heading = new float[16];
    private float[] timeLive = new float[16];
    private float[] untilShot = new float[16];
    private int[] target = new int[16];
    private int[] targetLife = new int[16];

    /// <param name="period">Seconds between a barracks' tanks.</param>
    /// <param name="lifetime">Seconds a tank fights before it sinks.</param>
    public FloorTanks(FloorGun[] barracks, float period, float lifetime, Vector3[] road, FloorCrowd crowd, FloorShots shots, GameRandom random)
    {
        this.barracks = barracks;
        this.period = period;
        this.lifetime = lifetime;
        this.road = road;
        this.crowd = crowd;
        this.shots = shots;
        this.random = random;
        untilNext = new float[barracks.Length];
    }

    public int Count { get; private set; }

    public void Run()
    {
        for (int b = 0; b < barracks.Length; b++)
        {
            untilNext[b] -= Step;
            if (untilNext[b] <= 0f)
            {
                untilNext[b] += period;
                Add(barracks[b]);
            }
        }
        int t = 0;
        while (t < Count)
        {
            if (Drive(t))
            {
                t++;
            }
            else
            {
                Remove(t);
            }
        }
    }

    /// <summary>One step of a tank: its time, its shot when due and its move; false once it is gone.</summary>
    private bool Drive(int t)
    {
        timeLive[t] -= Step;
        if (timeLive[t] < -SinkSeconds)
        {
            return false;
        }
        untilShot[t] -= Step;
        if (untilShot[t] <= 0f)
        {
            untilShot[t] += gun[t].Interval;
            int enemy = crowd.Nearest(position[t], gun[t].Range);
            if (enemy >= 0)
            {
                target[t] = enemy;
                targetLife[t] = crowd.LifeOf(enemy);
                shots.Bullet(position[t], enemy, FloorGuns.RifleDamage(random, gun[t]));
            }
        }
        bool sinking = timeLive[t] < 0f;
        bool hasTarget = target[t] >= 0 && crowd.LifeOf(target[t]) == targetLife[t];
        if (sinking)
        {
            if (hasTarget)
            {
                position[t].Y -= SinkSpeed * Step;
            }
            return true;
        }
        var goal = hasTarget ? crowd.PositionOf(target[t]) : RoadGeometry.NearestPoint(position[t], road);
        float dx = goal.X - position[t].X;
        float dz = goal.Z - position[t].Z;
        if (!hasTarget && (dx * dx) + (dz * dz) <= 1f)
        {
            return true;
        }
        heading[t] = FloorMath.TurnTowards(heading[t], MathF.Atan2(dx, dz), TurnRate * Step);
        var (sin, cos) = MathF.SinCos(heading[t]);
        position[t] += new Vector3(sin, 0f, cos) * (DriveSpeed * Step);
        return true;
    }

    private void Add(FloorGun from)
    {
        if (Count == gun.Length)
        {
            int size = Count * 2;
            Array.Resize(ref gun, size);
            Array.Resize(ref position, size);
            Array.Resize(ref heading, size);
            Array.Resize(ref timeLive, size);
            Array.Resize(ref untilShot, size);
            Array.Resize(ref target, size);
            Array.Resize(ref targetLife, size);
        }
        gun[Count] = from;
        position[Count] = from.Muzzle;
        heading[Count] = random.Range(-MathF.PI, MathF.PI);
        timeLive[Count] = lifetime;
        untilShot[Count] = from.Interval;
        target[Count] = -1;
        Count++;
    }

    private void Remove(int t)
    {
        Count--;
        gun[t] = gun[Count];
        position[t] = position[Count];
        heading[t] = heading[Count];
        timeLive[t] = timeLive[Count];
        untilShot[t] = untilShot[Count];
        target[t] = target[Count];
        targetLife[t] = targetLife[Count];
    }
}
