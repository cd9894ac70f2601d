/*
 * Checks when the castle's cannon and guns fire, where the guns stand and aim, and how their
 * figures follow the saved city hall level. Tests that need shots lay out level 1 with castleFires
 * set, since Defence.Lay otherwise cancels the castle's pending DelayData call. They place one
 * standing enemy at a distance that decides which weapons can reach it. The tests of figures start
 * from preferences instead, where the order of waiting and pressing continue decides whether the
 * level is loaded before the weapons take their values.
 */
using System.Numerics;

namespace Gearhold.Tests.Defences;

/// <summary>The City Hall's cannon and guns, with enemies standing near it on level 1.</summary>
public sealed class CastleTests : IDisposable
{
    private readonly GameDriver game = new(seed: 11);

    public void Dispose() => game.Dispose();

    [Fact]
    public void At_city_hall_level_1_the_guns_first_fire_after_7_s_and_the_cannon_after_10_s()
    {
        Defence.Lay(game, castleFires: true);
        var castle = Defence.Castle(game);
        // At 10 units the enemy is within both the cannon's 15 and the guns' 30, so timing alone
        // decides which fires first.
        Defence.Enemy(game, castle.Transform.Position + new Vector3(10f, 0.5f, 0f));

        Battlefield.Battle.WaitUntil(game, () => castle.gunTarget is not null, 8f);
        // The weapons load at 2 s and then wait one interval: 2 + 5 = 7 for the guns and 2 + 8 =
        // 10 for the cannon. The slack above covers a few frames.
        Assert.InRange(game.World.Clock.Time, 6.999, 7.05);
        Assert.Null(castle.cannonTarget);
        Battlefield.Battle.WaitUntil(game, () => castle.cannonTarget is not null, 4f);
        Assert.InRange(game.World.Clock.Time, 9.999, 10.05);
    }

    [Fact]
    public void Each_gun_stands_on_a_gun_tower_of_the_wall_and_turns_to_its_target_with_a_flash_as_it_fires()
    {
        Defence.Lay(game, castleFires: true);
        var castle = Defence.Castle(game);
        var platforms = castle.SceneObject.Transform.Children.Where(c => c.SceneObject.Name == "GunPlatform").ToList();
        Assert.Equal(2, platforms.Count);
        foreach (var gun in new[] { castle.Gun1.Transform, castle.Gun2.Transform })
        {
            // The nearest platform is chosen on the ground plane, with the height checked
            // separately below.
            var under = platforms.OrderBy(p => Flat(p.Position - gun.Position).Length()).First();
            Assert.True(Flat(under.Position - gun.Position).Length() < 2f, $"{gun.SceneObject.Name} stands {Flat(under.Position - gun.Position).Length()} from its tower");
            Assert.InRange(gun.Position.Y - under.Position.Y, 0.5f, 2.5f);
        }
        // At 22 units only the guns reach the enemy, so the cannon cannot be the one that fires.
        var enemy = Defence.Enemy(game, castle.Transform.Position + new Vector3(0f, 0.5f, 22f));

        Battlefield.Battle.WaitUntil(game, () => castle.gunTarget is not null, 8f);

        // Single fails unless exactly one gun has a flash within half a unit, so the two must not
        // fire in the same frame.
        var fired = new[] { castle.Gun1.Transform, castle.Gun2.Transform }
            .Single(g => game.World.Objects.Any(o => o.Exists && o.Name == "prefFire" && Vector3.Distance(o.Transform.Position, g.Position) < 0.5f));
        var facing = Vector2.Normalize(Flat(fired.Forward));
        var wanted = Vector2.Normalize(Flat(enemy.Transform.Position - fired.Position));
        // For unit vectors a dot product of 0.999 means the gun points within about 2.6 degrees of
        // its target.
        Assert.True(Vector2.Dot(facing, wanted) > 0.999f, $"{fired.SceneObject.Name} faces {facing}, its target lies along {wanted}");
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// Each level adds 1 to damage and range and takes 1 s off the intervals, which stop at 2 s for
    /// the cannon and 1 s for the guns. At level 9 the cannon would come to 8 - 8 = 0 but stays at
    /// 2. The spread is a third of the gun damage.
    /// </summary>
    public static TheoryData<int, float, float, float, float, float, float, float> Levels => new()
    {
        // city hall level, cannon damage, range, interval, gun damage, spread, range, interval
        { 1, 20f, 15f, 8f, 10f, 3.333f, 30f, 5f },
        { 2, 21f, 16f, 7f, 11f, 3.667f, 31f, 4f },
        { 5, 24f, 19f, 4f, 14f, 4.667f, 34f, 1f },
        { 7, 26f, 21f, 2f, 16f, 5.333f, 36f, 1f },
        { 9, 28f, 23f, 2f, 18f, 6f, 38f, 1f },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_guns_grow_with_the_city_hall_level_down_to_their_shortest_intervals(
        int level, float cannonDamage, float cannonRange, float cannonTime, float gunDamage, float spread, float gunRange, float gunTime)
    {
        // Continue is pressed after 0.6 s, before the weapons load at 2 s, so they take their
        // values from the saved level at once.
        game.Run($"pref numScene 1\npref levelCastle {level}\nwait 0.6\npress buttonContinue\nwait 2");
        var castle = Defence.Castle(game);

        Assert.Equal(
            (cannonDamage, cannonRange, cannonTime, gunDamage, gunRange, gunTime),
            (castle.currentCannonDemage, castle.currentCannonDist, castle.currentCannonTime, castle.currentGunDemage, castle.currentGunDist, castle.currentGunTime));
        // The table rounds the spread to three decimals, so it is compared apart from the exact
        // figures.
        Assert.Equal(spread, castle.deltaDemage, 3);
    }

    [Fact]
    public void A_saved_city_hall_level_loaded_after_the_guns_took_their_values_arms_them_from_their_next_cycle()
    {
        // Here the 3 s wait lets the weapons load before continue brings in the saved level. They
        // hold 19, one step below level 1's 20, until a cycle of their own ends.
        game.Run($"pref numScene 1\npref levelCastle 5\nwait 3\npress buttonContinue");
        var castle = Defence.Castle(game);
        Assert.Equal(19f, castle.currentCannonDemage);

        game.Wait(9.1f);

        Assert.Equal(24f, castle.currentCannonDemage);
        Assert.Equal(14f, castle.currentGunDemage);
    }

    [Fact]
    public void A_gun_hit_at_city_hall_level_1_deals_10_give_or_take_a_third_every_5_s()
    {
        Defence.Lay(game, castleFires: true);
        var castle = Defence.Castle(game);
        // Beyond the cannon's 15 units, within the guns' 30.
        var enemy = Defence.Enemy(game, castle.Transform.Position + new Vector3(0f, 0.5f, 22f));

        // One hit every 5 s, the first after the guns load at 2 s.
        var hits = Defence.Hits(game, enemy, 20, seconds: (20 * 5f) + 10f);

        // 10 ± 3.333, with a little room for rounding.
        Assert.All(hits, h => Assert.InRange(h.Damage, 6.666f, 13.334f));
        Assert.All(hits.Zip(hits.Skip(1)), pair => Assert.Equal(5.0, pair.Second.At - pair.First.At, 2));
        // The hits can differ by up to about 6.7, so a gap above 3 over 20 hits shows that the
        // damage is drawn anew and not fixed.
        Assert.True(hits.Max(h => h.Damage) - hits.Min(h => h.Damage) > 3f);
    }
}
