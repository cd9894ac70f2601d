using Gearhold.Platform;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// The floor's firing guns over plain arrays, the towers' and the castle's: each waits its interval, looks
/// for the nearest enemy in reach, turns to it and fires.
/// </summary>
public sealed class FloorGuns
{
    private const float Step = GameClock.FixedDelta;

    private readonly FloorGun[] guns;
    private readonly float[] untilShot;
    private readonly float[] heading;
    private readonly FloorCrowd crowd;
    private readonly FloorShots shots;
    private readonly GameRandom random;

    public FloorGuns(FloorGun[] guns, FloorCrowd crowd, FloorShots shots, GameRandom random)
    {
        this.guns = guns;
        this.crowd = crowd;
        this.shots = shots;
        this.random = random;
        untilShot = guns.Select(g => g.Interval).ToArray();
        heading = new float[guns.Length];
    }

    public long Shots { get; private set; }

    /// <summary>A rifle's hit: with the bonus one in five is tripled, then spread by a quarter either way.</summary>
    public static float RifleDamage(GameRandom random, in FloorGun gun)
    {
        float damage = gun.Chance && random.Range(0, 9) > 7 ? gun.Damage * 3f : gun.Damage;
        float spread = gun.Damage * 0.25f;
        return damage + random.Range(-spread, spread);
    }

    public void Run()
    {
        for (int g = 0; g < guns.Length; g++)
        {
            untilShot[g] -= Step;
            if (untilShot[g] > 0f)
            {
                continue;
            }
            ref readonly var gun = ref guns[g];
            untilShot[g] += gun.Irregular ? gun.Interval + random.Range(-gun.Interval / 3f, gun.Interval / 3f) : gun.Interval;
            int enemy = crowd.Nearest(gun.Position, gun.Range);
            if (enemy < 0)
            {
                continue;
            }
            Shots++;
            var at = crowd.PositionOf(enemy);
            heading[g] = MathF.Atan2(at.X - gun.Position.X, at.Z - gun.Position.Z);
            switch (gun.Kind)
            {
                case FloorGunKind.Rifle:
                    shots.Bullet(gun.Muzzle, enemy, RifleDamage(random, gun));
                    break;
                case FloorGunKind.Cannon:
                    shots.Shell(gun.Muzzle, enemy, gun.Damage + random.Range(-gun.Damage * 0.25f, gun.Damage * 0.25f));
                    break;
                default:
                    shots.Rocket(gun.Muzzle, enemy, gun.Damage + random.Range(-gun.Damage * 0.25f, gun.Damage * 0.25f));
                    break;
            }
        }
    }
}
