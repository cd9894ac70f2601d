using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// The floor's shots over plain arrays. A bullet flies straight for half a second and hurts nothing; its gun's
/// hit lands a quarter of a second after the shot. A shell flies the straight line through its aim and bursts
/// where it drops under the ground; a rocket homes on its enemy and bursts on reaching it, or sinks once that
/// enemy is gone. A burst hurts every enemy within its radius, and its shell or rocket flies on until removed.
/// </summary>
public sealed class FloorShots
{
    private const float Step = GameClock.FixedDelta;
    private const float BulletSpeed = 150f;
    private const float BulletSeconds = 0.5f;
    private const float ShellSpeed = 50f;
    private const float ShellRadius = 20f;
    private const float ShellStays = 4f;
    private const float RocketSpeed = 40f;
    private const float RocketRadius = 30f;
    private const float RocketStays = 6f;
    private const float HitDelay = 0.25f;

    private readonly FloorCrowd crowd;
    private readonly FloorSlots shots = new();
    private readonly FloorSlots hits = new();

    public FloorShots(FloorCrowd crowd)
    {
        this.crowd = crowd;
    }

    private enum Kind : byte
    {
        Bullet,
        Shell,
        Rocket,
    }

    public int InFlight => shots.Count;

    public long Bursts { get; private set; }

    public long Hits { get; private set; }

    /// <summary>A bullet at the enemy, and its hit a quarter of a second later.</summary>
    public void Bullet(Vector3 muzzle, int enemy, float damage)
    {
        Launch(Kind.Bullet, muzzle, crowd.PositionOf(enemy), BulletSpeed, enemy, 0f);
        int h = hits.Add();
        hits.Age[h] = HitDelay;
        hits.Target[h] = enemy;
        hits.Life[h] = crowd.LifeOf(enemy);
        hits.Damage[h] = damage;
    }

    public void Shell(Vector3 muzzle, int enemy, float damage) => Launch(Kind.Shell, muzzle, crowd.PositionOf(enemy), ShellSpeed, enemy, damage);

    public void Rocket(Vector3 muzzle, int enemy, float damage) => Launch(Kind.Rocket, muzzle, crowd.PositionOf(enemy), RocketSpeed, enemy, damage);

    /// <summary>Every shot flies one step, and the hits that are due land.</summary>
    public void Run()
    {
        int i = 0;
        while (i < shots.Count)
        {
            shots.Age[i] += Step;
            if (Fly(i))
            {
                i++;
            }
            else
            {
                shots.RemoveAt(i);
            }
        }
        i = 0;
        while (i < hits.Count)
        {
            hits.Age[i] -= Step;
            if (hits.Age[i] > 0f)
            {
                i++;
                continue;
            }
            if (crowd.LifeOf(hits.Target[i]) == hits.Life[i])
            {
                Hits++;
                crowd.Hurt(hits.Target[i], hits.Damage[i]);
            }
            hits.RemoveAt(i);
        }
    }

    private void Launch(Kind kind, Vector3 muzzle, Vector3 aim, float speed, int enemy, float damage)
    {
        int s = shots.Add();
        shots.Kind[s] = (byte)kind;
        shots.Position[s] = muzzle;
        shots.Velocity[s] = Vector3.Normalize(aim - muzzle + new Vector3(0f, 1e-4f, 0f)) * speed;
        shots.Target[s] = enemy;
        shots.Life[s] = crowd.LifeOf(enemy);
        shots.Damage[s] = damage;
        shots.Age[s] = 0f;
        shots.Burst[s] = -1f;
    }

    /// <summary>One step of a shot's flight; false once it is to be removed.</summary>
    private bool Fly(int i)
    {
        switch ((Kind)shots.Kind[i])
        {
            case Kind.Bullet:
                shots.Position[i] += shots.Velocity[i] * Step;
                return shots.Age[i] < BulletSeconds;
            case Kind.Shell:
                shots.Position[i] += shots.Velocity[i] * Step;
                if (shots.Burst[i] < 0f && shots.Position[i].Y < 0f)
                {
                    Burst(i, ShellRadius);
                }
                return Stays(i, ShellStays);
            default:
                bool homing = shots.Burst[i] < 0f && crowd.LifeOf(shots.Target[i]) == shots.Life[i];
                if (homing)
                {
                    var goal = crowd.PositionOf(shots.Target[i]);
                    var to = goal - shots.Position[i];
                    float distance = to.Length();
                    shots.Position[i] = distance <= RocketSpeed * Step ? goal : shots.Position[i] + (to / distance * RocketSpeed * Step);
                    if (distance < 0.3f)
                    {
                        Burst(i, RocketRadius);
                    }
                }
                else
                {
                    shots.Position[i] -= new Vector3(0f, RocketSpeed * Step, 0f);
                }
                return Stays(i, RocketStays);
        }
    }

    private bool Stays(int i, float afterBurst) =>
        shots.Burst[i] >= 0f ? shots.Age[i] - shots.Burst[i] < afterBurst
        : shots.Position[i].Y >= ProjectileBounds.LostDepth && shots.Age[i] <= ProjectileBounds.MaxFlightSeconds;

    private void Burst(int i, float radius)
    {
        Bursts++;
        shots.Burst[i] = shots.Age[i];
        crowd.Splash(shots.Position[i], radius, shots.Damage[i]);
    }
}
