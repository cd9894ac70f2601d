using System.Numerics;
using Gearhold.Tests.Defences;

namespace Gearhold.Tests.Boosters;

/// <summary>What each placed booster does to the enemies around it, placed through the bar as a player does.</summary>
public sealed class BoosterEffectTests : IDisposable
{
    private readonly GameDriver game = new(seed: 7);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void Lightning_hits_every_enemy_within_15_plus_its_level_with_its_own_spread_of_the_damage(int level)
    {
        Field.Lay(game, boosterLevel: level);
        var at = Field.OpenGround;
        // At level 4 the radius is 19 and the damage 37, so a single hit may lie between 18.5 and
        // 55.5. The enemies stand at 0, 9.5, 18.8 and, outside, 19.2 units.
        float radius = 15f + level;
        float damage = 25f + (3f * level);
        var inside = new[] { Field.AtReach(game, at, 0f), Field.AtReach(game, at, radius * 0.5f), Field.AtReach(game, at, radius - 0.2f) };
        var outside = Field.AtReach(game, at, radius + 0.2f);

        Field.Place(game, "boosterFlash", at);

        var dealt = inside.Select(Defence.Damage).ToList();
        Assert.All(dealt, d => Assert.InRange(d, 0.5f * damage, 1.5f * damage));
        Assert.True(dealt.Distinct().Count() > 1, "every enemy took the same amount: the spread is not drawn per enemy");
        Assert.Equal(0f, Defence.Damage(outside));
    }

    [Fact]
    public void A_lightning_strike_that_kills_pays_the_enemy_price()
    {
        Field.Lay(game);
        var enemy = Defence.Enemy(game, Field.OpenGround + new Vector3(2f, 0.5f, 0f), health: 1f, price: 17);
        game.Run("gold 100");

        game.Run($"press boosterFlash\ntouch {Field.OpenGround.X} 0 {Field.OpenGround.Z}");

        Assert.False(enemy.aliveUnit);
        // The enemy's 17 and the bonus of 4 every placed booster pays.
        Assert.Equal(121, MainScenario.currentSum);
    }

    /// <summary>
    /// The fog lies 8 s and slows to 3 those it catches as it is laid for 8 s plus its level; the ice cube lies 5 s
    /// and stops those it catches for 5 s plus its level, so they stay stopped after it has melted. Neither
    /// reaches an enemy out of its range, or one that comes after it was laid.
    /// </summary>
    [Theory]
    [InlineData("boosterFog", 1, 3f, 8f, 9f)]
    [InlineData("boosterFog", 3, 3f, 8f, 11f)]
    [InlineData("boosterFrozen", 1, 0f, 5f, 6f)]
    [InlineData("boosterFrozen", 2, 0f, 5f, 7f)]
    public void Fog_and_ice_hold_whom_they_catch_when_laid_at_a_speed_for_longer_than_they_lie(string button, int level, float heldAt, float liesFor, float holdsFor)
    {
        Field.Lay(game, boosterLevel: level);
        var caught = Moving(Field.OpenGround + new Vector3(3f, 0.5f, 0f));
        var far = Moving(Field.OpenGround + new Vector3(30f, 0.5f, 0f));

        Field.Place(game, button, Field.OpenGround);
        var late = Moving(Field.OpenGround + new Vector3(-3f, 0.5f, 0f));
        game.Frames(1);

        Assert.Equal(heldAt, caught.realSpeed);
        Assert.Equal(9f, far.realSpeed);
        Assert.Equal(9f, late.realSpeed);
        game.Wait(liesFor + 0.1f);
        Assert.Empty(game.Dump()["placedBoosters"]!.AsArray());
        Assert.Equal(heldAt, caught.realSpeed);
        game.Wait(holdsFor - liesFor - 0.2f);
        Assert.Equal(heldAt, caught.realSpeed);
        game.Wait(0.2f);
        Assert.Equal(9f, caught.realSpeed);
        Assert.Equal(9f, late.realSpeed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_defence_point_hits_the_nearest_enemy_within_25_every_2_s_for_its_lifetime(int level)
    {
        Field.Lay(game, boosterLevel: level);
        var at = Field.OpenGround;
        // The turret's range is measured from its head, so the enemy meant to be out of range is
        // set 25.3 units from there and not from the ground point.
        var turretHead = at + new Vector3(0f, Booster.PointHeight + 4f, 0f);
        var near = Defence.Enemy(game, at + new Vector3(8f, 0.5f, 0f));
        // At 12 units it is well within range, so its lack of damage shows that only the nearest
        // enemy is shot.
        var farther = Defence.Enemy(game, at + new Vector3(-12f, 0.5f, 0f));
        var outOfRange = Field.AtReach(game, turretHead, 25.3f);

        game.Run($"press boosterPoint\ntouch {at.X} 0 {at.Z}");
        double placedAt = game.World.Clock.Time;
        float damage = 25f + (4f * level);
        float lifetime = 9f + level;
        // Watches 3 s past the lifetime, long enough to catch a shot fired after the turret should
        // be gone.
        var hits = Field.HitsDuring(game, near, lifetime + 3f);

        // A shot due at the very moment the turret goes may or may not come first.
        int shots = (int)(lifetime / 2f);
        // Level 1 lives 10 s and may fire 4 or 5 shots, level 3 lives 12 s and may fire 5 or 6. An
        // odd lifetime would have no shot due at its end and allow just one count.
        Assert.InRange(hits.Count, shots - (lifetime % 2f == 0f ? 1 : 0), shots);
        for (int i = 0; i < hits.Count; i++)
        {
            // Within a frame: the touch that placed it is played in the frame before the clock is read.
            Assert.InRange(hits[i].At - placedAt - (2.0 * (i + 1)), -0.03, 0.03);
            Assert.InRange(hits[i].Damage, 0.5f * damage, 1.5f * damage);
        }
        Assert.Equal(0f, Defence.Damage(farther));
        Assert.Equal(0f, Defence.Damage(outOfRange));
        Assert.Contains("shotPoint", game.World.Audio.Log);
        Assert.Empty(game.Dump()["placedBoosters"]!.AsArray());
    }

    [Theory]
    [InlineData("boosterFog", "fogCloud")]
    [InlineData("boosterFlash", "thunder")]
    [InlineData("boosterFrozen", "iceFreeze")]
    public void Every_fog_lightning_and_ice_sounds_as_it_is_placed_also_one_that_reuses_an_earlier_one(string button, string sound)
    {
        Field.Lay(game);
        // Drops the sounds logged so far, so the count below covers the three placements alone.
        game.World.Audio.TakeLog();

        for (int placed = 0; placed < 3; placed++)
        {
            Field.Place(game, button, Field.OpenGround);
            // The button has to come back before the next round can press it.
            Field.Recharge(game);
        }

        Assert.Equal(3, game.World.Audio.TakeLog().Count(clip => clip == sound));
    }

    [Fact]
    public void A_defence_point_switches_to_whichever_enemy_is_nearest_at_each_shot()
    {
        Field.Lay(game);
        var at = Field.OpenGround;
        var first = Defence.Enemy(game, at + new Vector3(6f, 0.5f, 0f));
        var second = Defence.Enemy(game, at + new Vector3(-10f, 0.5f, 0f));
        // The first shot is due 2 s after placing, so 2.1 s covers exactly one, at the enemy 6
        // units away and not at the one 10 away.
        game.Run($"press boosterPoint\ntouch {at.X} 0 {at.Z}\nwait 2.1");
        Assert.True(Defence.Damage(first) > 0f);
        Assert.Equal(0f, Defence.Damage(second));
        var turret = game.World.Objects.Single(o => o.Exists && o.GetComponent<PointDemage>() is not null).RequireComponent<PointDemage>();
        Assert.True(turret.particle.IsPlaying && turret.particle.AliveCount > 0, "the turret shoots without showing its fire");
        var aim = Vector3.Normalize(first.Transform.Position - turret._thisTr.Position);
        // A dot product above 0.999 of two unit vectors means the head is within about 2.6 degrees
        // of the target.
        Assert.True(Vector3.Dot(aim, turret._thisTr.Forward) > 0.999f, "the turret's head does not face its target");

        // Moved from 6 to 20 units it is still within range but no longer nearest, so the shot due
        // at 4 s must go to the second enemy at 10.
        first.Transform.Position = at + new Vector3(20f, 0.5f, 0f);
        game.Wait(2f);

        Assert.True(Defence.Damage(second) > 0f);
    }

    /// <summary>An enemy at a speed of 9, which a booster that catches it changes.</summary>
    private EnemyMove Moving(Vector3 position)
    {
        var enemy = Defence.Enemy(game, position);
        enemy.speedMove = 9f;
        enemy.realSpeed = 9f;
        return enemy;
    }
}
