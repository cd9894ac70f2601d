using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// The floor's enemies over plain arrays: each drives at a point drawn within four units of its next
/// waypoint, turning at most a quarter turn a second, and is hurt, killed and replaced somewhere along the
/// road as the stress battle's are. A grid sorted afresh each step answers the nearest-enemy and splash
/// queries, as the game's broad phase does.
/// </summary>
public sealed class FloorCrowd
{
    private const float Step = GameClock.FixedDelta;
    private const float TurnRate = MathF.PI / 2f;
    private const float Arrive = 0.5f;
    private const float Offset = 4f;
    private const float Cell = 10f;

    private readonly Vector3[] road;
    private readonly GameRandom random;
    private readonly FloorWrecks wrecks;
    private readonly float[] x;
    private readonly float[] z;
    private readonly float[] altitude;
    private readonly float[] heading;
    private readonly float[] speed;
    private readonly float[] health;
    private readonly float[] fullHealth;
    private readonly float[] wreckSeconds;
    private readonly int[] price;
    private readonly int[] next;
    private readonly float[] aimX;
    private readonly float[] aimZ;
    private readonly int[] life;
    private readonly float minX;
    private readonly float minZ;
    private readonly int columns;
    private readonly int rows;
    private readonly int[] cellStart;
    private readonly int[] cellOf;
    private readonly int[] sorted;
    private readonly int[] near;

    public FloorCrowd(Vector3[] road, IReadOnlyList<FloorEnemy> enemies, FloorWrecks wrecks, GameRandom random)
    {
        this.road = road;
        this.random = random;
        this.wrecks = wrecks;
        int n = enemies.Count;
        x = new float[n];
        z = new float[n];
        altitude = new float[n];
        heading = new float[n];
        speed = new float[n];
        health = new float[n];
        fullHealth = new float[n];
        wreckSeconds = new float[n];
        price = new int[n];
        next = new int[n];
        aimX = new float[n];
        aimZ = new float[n];
        life = new int[n];
        cellOf = new int[n];
        sorted = new int[n];
        near = new int[n];
        const float margin = 60f;
        minX = road.Min(p => p.X) - margin;
        minZ = road.Min(p => p.Z) - margin;
        columns = (int)((road.Max(p => p.X) + margin - minX) / Cell) + 1;
        rows = (int)((road.Max(p => p.Z) + margin - minZ) / Cell) + 1;
        cellStart = new int[(columns * rows) + 1];
        for (int i = 0; i < n; i++)
        {
            (speed[i], fullHealth[i], price[i], altitude[i], wreckSeconds[i]) = enemies[i];
            Place(i);
        }
    }

    public int Count => x.Length;

    public long Gold { get; private set; }

    public long Deaths { get; private set; }

    public long Arrivals { get; private set; }

    /// <summary>Nearest-enemy and splash queries asked so far.</summary>
    public long Queries { get; private set; }

    /// <summary>Every enemy's life counts up when it dies or arrives, so a hit aimed at an earlier life misses.</summary>
    public int LifeOf(int enemy) => life[enemy];

    public Vector3 PositionOf(int enemy) => new(x[enemy], altitude[enemy], z[enemy]);

    /// <summary>Each enemy steers toward its point, turns and drives on; one that reaches the castle is replaced.</summary>
    public void Move()
    {
        for (int i = 0; i < x.Length; i++)
        {
            float dx = aimX[i] - x[i];
            float dz = aimZ[i] - z[i];
            if ((dx * dx) + (dz * dz) < Arrive * Arrive)
            {
                if (++next[i] < road.Length)
                {
                    Aim(i);
                }
                else
                {
                    Arrivals++;
                    life[i]++;
                    Place(i);
                    continue;
                }
                dx = aimX[i] - x[i];
                dz = aimZ[i] - z[i];
            }
            heading[i] = FloorMath.TurnTowards(heading[i], MathF.Atan2(dx, dz), TurnRate * Step);
            var (sin, cos) = MathF.SinCos(heading[i]);
            x[i] += sin * speed[i] * Step;
            z[i] += cos * speed[i] * Step;
        }
    }

    /// <summary>Sorts the enemies into the grid's cells for this step's queries.</summary>
    public void Index()
    {
        Array.Clear(cellStart);
        for (int i = 0; i < x.Length; i++)
        {
            int cell = CellOf(x[i], z[i]);
            cellOf[i] = cell;
            cellStart[cell + 1]++;
        }
        for (int c = 1; c < cellStart.Length; c++)
        {
            cellStart[c] += cellStart[c - 1];
        }
        for (int i = 0; i < x.Length; i++)
        {
            sorted[cellStart[cellOf[i]]++] = i;
        }
        // The fill moved each start to the next cell's: back one cell.
        for (int c = cellStart.Length - 1; c > 0; c--)
        {
            cellStart[c] = cellStart[c - 1];
        }
        cellStart[0] = 0;
    }

    /// <summary>The nearest enemy within <paramref name="radius"/> of <paramref name="centre"/>, or -1.</summary>
    public int Nearest(Vector3 centre, float radius)
    {
        int best = -1;
        float bestDistance = radius * radius;
        int found = Gather(centre, radius);
        for (int k = 0; k < found; k++)
        {
            int i = near[k];
            float distance = DistanceSquared(i, centre);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>Full damage at the centre, falling off to nothing at the radius, to every enemy within it.</summary>
    public void Splash(Vector3 centre, float radius, float damage)
    {
        int found = Gather(centre, radius);
        for (int k = 0; k < found; k++)
        {
            int i = near[k];
            float distance = MathF.Sqrt(DistanceSquared(i, centre));
            if (distance < radius)
            {
                Hurt(i, damage * (1f - (distance / radius)));
            }
        }
    }

    /// <summary>A hit on an enemy's life; one that dies pays, leaves its wreck and is replaced.</summary>
    public void Hurt(int enemy, float damage)
    {
        health[enemy] -= damage;
        if (health[enemy] > 0f)
        {
            return;
        }
        Gold += price[enemy];
        Deaths++;
        wrecks.Add(PositionOf(enemy), wreckSeconds[enemy], random.Range(0, 9) <= 5 ? -90f : 90f);
        life[enemy]++;
        Place(enemy);
    }

    private void Place(int i)
    {
        int segment = random.Range(0, road.Length - 2);
        var at = Vector3.Lerp(road[segment], road[segment + 1], random.Range(0f, 1f));
        x[i] = at.X;
        z[i] = at.Z;
        health[i] = fullHealth[i];
        next[i] = segment + 1;
        Aim(i);
    }

    private void Aim(int i)
    {
        var waypoint = road[next[i]];
        aimX[i] = waypoint.X + random.Range(-Offset, Offset);
        aimZ[i] = waypoint.Z + random.Range(-Offset, Offset);
    }

    private float DistanceSquared(int i, Vector3 centre)
    {
        float dx = x[i] - centre.X;
        float dy = altitude[i] - centre.Y;
        float dz = z[i] - centre.Z;
        return (dx * dx) + (dy * dy) + (dz * dz);
    }

    /// <summary>A query: the enemies in the cells the sphere reaches, into <see cref="near"/>; how many.</summary>
    private int Gather(Vector3 centre, float radius)
    {
        Queries++;
        int found = 0;
        int c0 = Column(centre.X - radius);
        int c1 = Column(centre.X + radius);
        for (int r = Row(centre.Z - radius); r <= Row(centre.Z + radius); r++)
        {
            for (int cell = (r * columns) + c0; cell <= (r * columns) + c1; cell++)
            {
                for (int k = cellStart[cell]; k < cellStart[cell + 1]; k++)
                {
                    near[found++] = sorted[k];
                }
            }
        }
        return found;
    }

    private int CellOf(float px, float pz) => (Row(pz) * columns) + Column(px);

    private int Column(float px) => Math.Clamp((int)((px - minX) / Cell), 0, columns - 1);

    private int Row(float pz) => Math.Clamp((int)((pz - minZ) / Cell), 0, rows - 1);

}
