/*
 * Plays the rifle tower against motionless enemies and checks whom it shoots, when, and how hard.
 * Each test lays the level without waves, builds a tower through the menu, and only then places
 * enemies at set offsets from it, except the first-shot test, which needs the enemy waiting before
 * the tower exists. The tests of pace and damage go through Shoot, which records a long run of
 * hits and leaves the statistics to the caller. Since shots are drawn at random, those checks use
 * bounds and spreads instead of exact values.
 */
using System.Numerics;
using Gearhold.Content;
using Gearhold.Platform;

namespace Gearhold.Tests.Defences;

/// <summary>The rifle tower's aim, pace and hits, played out on level 1's first spot with enemies that stand still.</summary>
public sealed class FiringTowerTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each case, so every case starts a game of its own with
    /// the same seed.
    /// </summary>
    private readonly GameDriver game = new(seed: 3);

    public void Dispose() => game.Dispose();

    [Theory]
    // Two enemies 8 units from the tower, either side of it: the one made first is the target.
    [InlineData(8f, -8f, 0)]
    [InlineData(-8f, 8f, 0)]
    // Strictly nearer wins, whichever came first.
    [InlineData(8f, -7.9f, 1)]
    public void The_rifle_shoots_the_nearest_enemy_and_the_earliest_of_equally_near_ones(float firstOffset, float secondOffset, int hit)
    {
        Defence.Lay(game);
        var tower = Defence.Build(game, "buttonRifle", UpgradeTower.priceRifle).Transform.Position;
        EnemyMove[] enemies =
        {
            Defence.Enemy(game, tower + new Vector3(firstOffset, 0f, 0f)),
            Defence.Enemy(game, tower + new Vector3(secondOffset, 0f, 0f)),
        };

        // Stops at the first loss of health on either enemy, so a later shot cannot blur which one
        // was chosen.
        Battlefield.Battle.WaitUntil(game, () => enemies.Any(e => e.vitality < e.vitalityAll), 5f);

        Assert.True(Defence.Damage(enemies[hit]) > 0f);
        // The index 1 - hit is the other enemy. In the third case the one at 7.9 units is hit and
        // the one at 8 stays whole, although it was made first.
        Assert.Equal(0f, Defence.Damage(enemies[1 - hit]));
    }

    [Theory]
    [InlineData("buttonRifle", 350, 0f)]
    [InlineData("buttonCannon", 850, 4.5f)]
    [InlineData("buttonRocket", 1050, 8.5f)]
    public void A_new_rifle_fires_at_once_a_cannon_after_its_interval_and_a_rocket_tower_after_its_own(string button, int price, float firstShot)
    {
        Defence.Lay(game);
        var spot = game.World.FindAllWithTag("Empty")[0].Transform.Position;
        // The enemy stands in range before the tower is built, so the delay measured is the
        // tower's own and not the wait for a target.
        Defence.Enemy(game, spot + new Vector3(12f, 0f, 0f));

        // Defence.Build is not used here because it waits 1.1 s after the press, which would hide
        // the rifle's immediate shot and shift the start of the count.
        game.Run($"gold {price}\ntouch-tag Empty 0\npress {button}");
        double built = game.World.Clock.Time;
        Battlefield.Battle.WaitUntil(game, () => game.World.Objects.Any(o => o.Exists && o.Layer == GameLayers.Level && o.Name is "gunPref" or "shellPref" or "rocketPref"), 10f);

        // The shot may come a millisecond early by rounding, or up to three fixed steps late; for
        // the cannon that is 4.499 s to 4.5 s plus three steps.
        Assert.InRange(game.World.Clock.Time - built, firstShot - 1e-3, firstShot + (3 * GameClock.FixedDelta));
    }

    [Fact]
    public void No_enemy_in_range_means_no_flash_bullet_sound_or_damage()
    {
        Defence.Lay(game);
        var tower = Defence.Build(game, "buttonRifle", UpgradeTower.priceRifle);
        var rifle = tower.RequireComponent<GunTower>();
        var enemy = Defence.Enemy(game, tower.Transform.Position + new Vector3(45f, 0f, 0f));
        // Takes the sounds made so far, so that the log read after the wait is about the wait
        // alone.
        game.World.Audio.TakeLog();

        game.Wait(10f);

        Assert.Equal(0f, Defence.Damage(enemy));
        Assert.DoesNotContain(DefenceSounds.RifleShot.Name, game.World.Audio.TakeLog());
        Assert.DoesNotContain(game.World.Objects, o => o.Exists && o.GetComponent<MoveGun>() is not null);
        Assert.Null(rifle.target);
    }

    /// <summary>
    /// The hit bounds are a quarter either side of the damage: 30 gives 22.5 to 37.5, and 40, from
    /// level 3 on, gives 30 to 50.
    /// </summary>
    public static TheoryData<int, float, float, float> Levels => new()
    {
        // level, nominal interval, lowest and highest hit
        { 0, 3.5f, 22.5f, 37.5f },
        { 2, 2.8f, 22.5f, 37.5f },
        { 3, 2.8f, 30f, 50f },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_rifle_fires_at_its_interval_give_or_take_a_third_and_hits_within_a_quarter_of_its_damage(int level, float interval, float lowest, float highest)
    {
        var (times, hits) = Shoot(level, shots: 60);

        // Subtracts each hit time from the next, so 60 hits give 59 gaps.
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToList();
        float frame = GameClock.FixedDelta;
        // At 3.5 s the gaps may run from about 2.33 to 4.67 s. One step is allowed on each side
        // because hits are only noticed between frames.
        Assert.All(gaps, gap => Assert.InRange(gap, (interval * 2f / 3f) - frame, (interval * 4f / 3f) + frame));
        // The draws spread over the whole third either way, not just near the nominal interval.
        Assert.True(gaps.Min() < interval * 0.75f && gaps.Max() > interval * 1.25f, $"gaps from {gaps.Min()} to {gaps.Max()}");
        Assert.All(hits, hit => Assert.InRange(hit, lowest - 1e-3f, highest + 1e-3f));
        // The hits must cover over 60% of the allowed width, more than 9 of the 15 points at level
        // 0, so a constant damage would fail.
        Assert.True(hits.Max() - hits.Min() > (highest - lowest) * 0.6f);
    }

    [Fact]
    public void At_level_4_about_one_hit_in_five_is_tripled_without_tripling_the_spread()
    {
        var (_, hits) = Shoot(4, shots: 200);

        var tripled = hits.Where(h => h > 60f).ToList();
        // A tripled hit is three times 40 with the ordinary spread of 10 around it, hence 110 to
        // 130; tripling the drawn value would give 90 to 150. The 60 above lies between the two
        // bands.
        Assert.All(hits, hit => Assert.True(hit is >= 30f and <= 50f or >= 110f and <= 130f, $"hit of {hit}"));
        // Of 200 hits, 24 to 56 may be tripled, a margin around the expected 40.
        Assert.InRange(tripled.Count / (float)hits.Count, 0.12f, 0.28f);
    }

    [Fact]
    public void A_target_removed_within_a_quarter_second_of_the_shot_takes_no_damage()
    {
        Defence.Lay(game);
        var tower = Defence.Build(game, "buttonRifle", UpgradeTower.priceRifle);
        var enemy = Defence.Enemy(game, tower.Transform.Position + new Vector3(10f, 0f, 0f));
        var rifle = tower.RequireComponent<GunTower>();
        Battlefield.Battle.WaitUntil(game, () => rifle.target is not null, 5f);
        // Made only after the rifle has its target, so it cannot have been chosen first; any
        // damage to it would mean the shot had been passed on.
        var bystander = Defence.Enemy(game, tower.Transform.Position + new Vector3(30f, 0f, 0f));

        game.World.Destroy(enemy.SceneObject);
        game.Wait(0.3f);

        Assert.Equal(0f, Defence.Damage(bystander));
        Assert.Equal(0f, Defence.Damage(enemy));
    }

    /// <summary>A rifle of <paramref name="level"/> firing at one enemy: the times and sizes of its hits.</summary>
    private (List<double> Times, List<float> Hits) Shoot(int level, int shots)
    {
        Defence.Lay(game);
        var tower = Defence.Build(game, "buttonRifle", UpgradeTower.priceRifle);
        // Upgrades come before the enemy, so every recorded hit is at the requested level.
        Defence.Upgrade(game, tower, level);
        // The default health of a million outlasts the longest run: 200 hits of 130 at most take
        // 26,000.
        var enemy = Defence.Enemy(game, tower.Transform.Position + new Vector3(12f, 0f, 0f));
        // A shot at most every 3.5 s and a third, with time to turn to the first.
        var hits = Defence.Hits(game, enemy, shots, seconds: (shots * 3.5f * 4f / 3f) + 5f);
        return (hits.Select(h => h.At).ToList(), hits.Select(h => h.Damage).ToList());
    }
}
