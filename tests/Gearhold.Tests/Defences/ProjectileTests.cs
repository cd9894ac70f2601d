/*
 * Launches shells and rockets directly, without a tower, and checks their damage, flight, removal,
 * sound and smoke. The constructor lays the level without waves; each test then places motionless
 * enemies at known distances from Ground, so the expected damage follows from the distance alone.
 * Launch creates a projectile facing a given way, Rocket adds the damage and the target it needs
 * for homing, and Land plays one whole flight to its explosion. The premDestroy flag tells the
 * tests that a projectile has exploded, as opposed to merely being removed.
 */
using System.Numerics;
using Gearhold.Content;
using Gearhold.Platform;

namespace Gearhold.Tests.Defences;

/// <summary>Shells and rockets let loose over level 1's ground, with enemies standing around where they come down.</summary>
public sealed class ProjectileTests : IDisposable
{
    /// <summary>
    /// The reference point for launches and enemies, half a unit below zero height; offsets added
    /// to it are distances from the expected impact.
    /// </summary>
    private static readonly Vector3 Ground = new(0f, -0.5f, 0f);

    private readonly GameDriver game = new(seed: 5);

    public ProjectileTests() => Defence.Lay(game);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0f, 80f)]
    [InlineData(5f, 60f)]
    [InlineData(10f, 40f)]
    [InlineData(20f, 0f)]
    [InlineData(25f, 0f)]
    public void A_shell_deals_its_damage_falling_off_linearly_to_nothing_at_its_radius(float distance, float damage)
    {
        // Damage is 80 × (1 - distance / 20): at 5 units 60 is left, at 10 units 40, and from 20
        // units on nothing, never a negative amount.
        var enemy = Defence.Enemy(game, Ground + new Vector3(distance, 0f, 0f));
        // Half a unit up and pointing down, the shell drops below the ground on its first step, at Ground.
        var shell = Launch(ProjectileTemplates.Shell, Ground + new Vector3(0f, 1f, 0f), -Vector3.UnitY).RequireComponent<MoveCannon>();
        // Set after Upgrade, so that the full damage is exactly 80 and the falloff can be checked
        // to three decimals.
        shell.Upgrade(80f, chance: false);
        shell.allDemage = 80f;

        game.Frames(2);

        Assert.True(shell.premDestroy);
        Assert.Equal(damage, Defence.Damage(enemy), 3);
    }

    [Fact]
    public void A_shell_draws_its_damage_once_within_a_quarter_of_the_firers_figure()
    {
        // ToList launches all 40 shells at once, and no frame runs in between, so only the draw
        // made in Upgrade is measured.
        var draws = Enumerable.Range(0, 40).Select(_ =>
        {
            var shell = Launch(ProjectileTemplates.Shell, Ground + new Vector3(0f, 30f, 0f), Vector3.UnitX).RequireComponent<MoveCannon>();
            shell.Upgrade(80f, chance: true);
            return shell.allDemage;
        }).ToList();

        Assert.All(draws, d => Assert.InRange(d, 60f, 100f));
        // A quarter of 80 either way allows a width of 40; the draws must cover more than half of
        // it, which rules out a fixed value.
        Assert.True(draws.Max() - draws.Min() > 20f);
    }

    [Fact]
    public void A_shell_that_never_comes_down_is_removed_after_its_longest_flight_without_exploding()
    {
        var shell = Launch(ProjectileTemplates.Shell, Ground + new Vector3(0f, 5f, 0f), Vector3.UnitY);

        // Looks 0.1 s before the limit and, after 0.2 s more, 0.1 s past it. The shell is fired
        // straight up, so the ground does not end its flight first.
        game.Wait(ProjectileBounds.MaxFlightSeconds - 0.1f);
        Assert.True(shell.Exists);
        game.Wait(0.2f);

        Assert.False(shell.Exists);
        Assert.DoesNotContain(game.World.Objects, o => o.Exists && o.Name == "prefHit");
    }

    [Fact]
    public void A_rocket_homes_on_its_target_and_blasts_the_enemies_around_it()
    {
        var target = Defence.Enemy(game, Ground + new Vector3(20f, 0f, 0f));
        // Stands 15 units beyond the target, half the blast radius, and so should take half the
        // damage.
        var bystander = Defence.Enemy(game, Ground + new Vector3(35f, 0f, 0f));
        var rocket = Rocket(Ground + new Vector3(0f, 10f, 0f), target);

        Battlefield.Battle.WaitUntil(game, () => rocket.premDestroy, 2f);

        Assert.Equal(rocket.allDemage, Defence.Damage(target), 1);
        // 15 units from the blast of radius 30.
        Assert.InRange(Defence.Damage(bystander), rocket.allDemage * 0.49f, rocket.allDemage * 0.51f);
    }

    [Fact]
    public void A_rocket_whose_target_is_gone_before_its_first_step_explodes_where_it_is()
    {
        var target = Defence.Enemy(game, Ground + new Vector3(25f, 0f, 0f));
        // The rocket is 3 units above this enemy, so a blast of radius 30 there leaves 1 - 3 / 30
        // = 90% of the damage, comfortably above the 85% asked for.
        var bystander = Defence.Enemy(game, Ground);
        var rocket = Rocket(Ground + new Vector3(0f, 3f, 0f), target);
        game.World.Destroy(target.SceneObject);

        game.Frames(1);

        Assert.True(rocket.premDestroy);
        Assert.True(Defence.Damage(bystander) > rocket.allDemage * 0.85f);
    }

    [Fact]
    public void A_rocket_that_loses_its_target_on_the_way_sinks_without_exploding_and_is_removed_below_ground()
    {
        var target = Defence.Enemy(game, Ground + new Vector3(30f, 0f, 0f));
        var rocket = Rocket(Ground + new Vector3(0f, 10f, 0f), target);
        // The rocket must have taken some steps before its target goes; losing it before the first
        // step makes it explode instead.
        game.Wait(0.2f);
        // Placed on the ground right under the rocket, where an explosion on the way down could
        // not miss it.
        var below = Defence.Enemy(game, rocket.Transform.Position with { Y = Ground.Y });

        game.World.Destroy(target.SceneObject);
        game.Wait(0.5f);
        Assert.True(rocket.Exists);
        game.Wait(0.5f);

        Assert.False(rocket.Exists);
        Assert.False(rocket.premDestroy);
        Assert.Equal(0f, Defence.Damage(below));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_landing_thuds_once_from_where_it_lands_and_stays_out_of_the_sound_log(bool rocket)
    {
        var heard = new HeardSounds();
        // The sink hears every play, while the log is checked separately at the end, so a thud can
        // be counted in one and be absent from the other.
        game.World.Audio.Sink = heard;
        game.World.Audio.TakeLog();

        // Long enough apart that the second landing's blast may be the first one's, used again.
        Land(rocket);
        game.Wait(BlastEffects.ScorchSeconds + (float)InstancePool.RestSeconds + 1f);
        Land(rocket);

        var thuds = heard.Plays.Where(p => p.Clip == DefenceSounds.ShellImpact).ToList();
        Assert.Equal(2, thuds.Count);
        Assert.All(thuds, t => Assert.True(t.Source.Placed && t.Source.SceneObject.Name == "prefHit"));
        Assert.DoesNotContain(DefenceSounds.ShellImpact.Name, game.World.Audio.TakeLog());
    }

    [Theory]
    [InlineData(false, 0.3f, 0.4f)]
    [InlineData(true, 0.45f, 0.5f)]
    public void A_flights_smoke_trail_lasts_long_enough_to_be_seen_and_no_longer(bool rocket, float shortest, float longest)
    {
        var flying = Launch(rocket ? ProjectileTemplates.Rocket : ProjectileTemplates.Shell, Ground + new Vector3(0f, 30f, 0f), Vector3.UnitX);
        // Longer than the longest puff lifetime of 0.5 s, so the trail has reached its steady
        // length when it is counted.
        game.Wait(0.6f);

        var trail = flying.Transform.Find("trail")!.SceneObject.RequireComponent<ParticleEffect>();
        // At least 20 puffs must be alive, which also keeps the loop below from passing on an
        // empty trail.
        Assert.True(trail.AliveCount >= 20, $"{trail.AliveCount} puffs");
        foreach (var puff in trail.Alive)
        {
            Assert.InRange(puff.Lifetime, shortest, longest);
        }
    }

    /// <summary>
    /// Brings one projectile of the chosen kind down near Ground and returns once it has exploded;
    /// a flight that has not done so within two seconds is not waited for further.
    /// </summary>
    private void Land(bool rocket)
    {
        if (rocket)
        {
            var target = Defence.Enemy(game, Ground + new Vector3(20f, 0f, 0f));
            var flying = Rocket(Ground + new Vector3(0f, 10f, 0f), target);
            Battlefield.Battle.WaitUntil(game, () => flying.premDestroy, 2f);
        }
        else
        {
            var shell = Launch(ProjectileTemplates.Shell, Ground + new Vector3(0f, 1f, 0f), -Vector3.UnitY).RequireComponent<MoveCannon>();
            Battlefield.Battle.WaitUntil(game, () => shell.premDestroy, 2f);
        }
        // One step more, so the blast has had a frame to act before the caller goes on.
        game.Frames(1);
    }

    /// <summary>
    /// Only creates the projectile and turns it along the heading; damage and target are up to the
    /// caller.
    /// </summary>
    private SceneObject Launch(Template template, Vector3 at, Vector3 heading)
    {
        var projectile = game.World.Instantiate(template, at, Rotations.LookRotation(heading));
        return projectile;
    }

    /// <summary>
    /// Points the rocket at its target from the start and passes a damage figure of 100 with chance
    /// off. The target must still exist here, as its position sets the heading.
    /// </summary>
    private RocketMove Rocket(Vector3 at, EnemyMove target)
    {
        var rocket = Launch(ProjectileTemplates.Rocket, at, target.Transform.Position - at).RequireComponent<RocketMove>();
        rocket.Upgrade(100f, chance: false, target.SceneObject);
        return rocket;
    }
}
