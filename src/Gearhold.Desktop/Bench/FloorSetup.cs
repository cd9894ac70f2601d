/*
 * Takes a one-time reading of a stress battle and turns it into plain values that the floor's
 * array-based classes can run on. The single factory method goes through the crowd, then through
 * the world's objects, where towers become firing guns or barracks and a castle adds two more
 * guns. Particle effects are gathered on the same walk and scanned last for the range of their
 * lifetimes.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// What the floor takes over from a stress battle once it has settled: the road, every enemy's figures,
/// every gun's, the barracks' tanks, and the particles' live count and the range of their lifetimes.
/// </summary>
public sealed record FloorSetup(
    Vector3[] Road,
    FloorEnemy[] Enemies,
    FloorGun[] Guns,
    FloorGun[] Barracks,
    float TankPeriod,
    float TankLifetime,
    int LiveParticles,
    float ShortestParticleLife,
    float LongestParticleLife)
{
    /// <param name="liveParticles">The battle's live particles, an average: the count swings with every blast.</param>
    public static FloorSetup Of(StressBattle battle, int liveParticles)
    {
        var world = battle.World;
        // A null entry in the crowd becomes an all-zero enemy, which keeps the count equal to the
        // crowd's; in the floor it stands still and pays nothing.
        var enemies = battle.Crowd.Select(e => e is null
            ? default
            : new FloorEnemy(e.speedMove, e.vitalityAll, e.priceUnit, e.flightAltitude,
                e.unitBody.GetComponent<Dirigable>() is null ? PingPongUnit.WreckSeconds : Dirigable.WreckSeconds)).ToArray();
        var guns = new List<FloorGun>();
        var barracks = new List<FloorGun>();
        float period = 0f;
        float lifetime = 0f;
        var particles = new List<ParticleEffect>();
        foreach (var o in world.Objects)
        {
            switch (o.GetComponent<UpgradableTower>())
            {
                case FiringTower tower:
                    // Any firing tower that is neither a gun nor a cannon tower counts as a rocket
                    // tower. Only rifles get the irregular interval.
                    var kind = tower switch { GunTower => FloorGunKind.Rifle, CannonTower => FloorGunKind.Cannon, _ => FloorGunKind.Rocket };
                    guns.Add(new FloorGun(kind, o.Transform.Position, tower.pointGun.Transform.Position, tower.range, tower.delzyGun, kind == FloorGunKind.Rifle, tower.demageTower, tower.chance));
                    break;
                case BarrackTower b:
                    barracks.Add(new FloorGun(FloorGunKind.Barracks, o.Transform.Position, b.CreatePoint.Transform.Position, b.range, b.delzyGun, false, b.demageTower, b.chance));
                    // One period and one lifetime serve all barracks, so the last one visited sets
                    // them. With timeCreate 30 at level 2, a tank comes every 34 seconds and
                    // fights for 20.
                    period = b.timeCreate + (2f * b.levelTower);
                    lifetime = b.timeCreate - 10f;
                    break;
            }
            if (o.GetComponent<Castle>() is { } castle)
            {
                var at = o.Transform.Position;
                // Both castle guns keep a steady interval, and without the chance flag the rifle's
                // damage is never tripled.
                guns.Add(new FloorGun(FloorGunKind.Cannon, at, castle.pointCannonTransform.Position, castle.currentCannonDist, castle.currentCannonTime, false, castle.currentCannonDemage, false));
                guns.Add(new FloorGun(FloorGunKind.Rifle, at, castle.Gun1Transform.Position, castle.currentGunDist, castle.currentGunTime, false, castle.currentGunDemage, false));
            }
            foreach (var component in o.Components)
            {
                if (component is ParticleEffect effect)
                {
                    particles.Add(effect);
                }
            }
        }
        // These starting values let the first live particle set both ends. If none is alive,
        // longest stays 0 and both ends become 1 below, which keeps infinity out of the lifetime
        // draw.
        float shortest = float.PositiveInfinity;
        float longest = 0f;
        foreach (var effect in particles)
        {
            foreach (var p in effect.Alive)
            {
                shortest = MathF.Min(shortest, p.Lifetime);
                longest = MathF.Max(longest, p.Lifetime);
            }
        }
        return new FloorSetup(battle.Game.Behaviour<CreateWay>().mapPoint, enemies, guns.ToArray(), barracks.ToArray(), period, lifetime,
            liveParticles, longest > 0f ? shortest : 1f, longest > 0f ? longest : 1f);
    }
}
