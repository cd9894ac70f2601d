/*
 * Builds a barracks and follows its tanks by stepping the game clock: when they are sent, which
 * upgrades they carry, how they reach the road and how they fight. The constructor lays out level
 * 1 without waves before each test, so the only enemies are those a test places. Defence.Build and
 * Defence.Upgrade work through the menus and use up game time, which the tests allow for when they
 * work out when a tank was made. Tanks() searches the world afresh at each call.
 */
using System.Numerics;

namespace Gearhold.Tests.Defences;

/// <summary>A barracks on level 1's first spot and the tanks it sends out.</summary>
public sealed class BarracksTests : IDisposable
{
    private readonly GameDriver game = new(seed: 7);

    public BarracksTests() => Defence.Lay(game);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 60f)]
    [InlineData(4, 68f)]
    public void A_barracks_sends_a_tank_at_once_one_a_minute_later_and_then_one_every_minute_and_two_seconds_a_level(int level, float laterGap)
    {
        // A tank is told apart by when it was made: a retired tank's objects may serve as a later one.
        var made = new List<(long Made, double At)>();
        var barracks = Defence.Build(game, "buttonBarrack", UpgradeTower.priceBarrack);
        // Build waits 1.1 s after pressing the button, so the building moment lies that far back.
        double built = game.World.Clock.Time - 1.1;
        // Each upgrade takes 1.1 s, so four are done well before the second tank at 60 s. At level
        // 0 nothing is bought.
        Defence.Upgrade(game, barracks, level);

        // Three tanks come within two and a half minutes; a barracks that stops sending them fails here.
        double deadline = game.World.Clock.Time + 150;
        while (made.Count < 3)
        {
            Assert.True(game.World.Clock.Time < deadline, $"{made.Count} of 3 tanks after 150 s");
            // Reading the age from timeLive dates a tank correctly even if it is noticed late:
            // 49.9 s left means it was made 0.1 s ago. The filter is evaluated as the loop runs,
            // and Tanks() returns a separate list, so made can grow meanwhile.
            foreach (var tank in Tanks().Where(t => made.All(m => m.Made != t.SceneObject.CreationIndex)))
            {
                // A tank counts down its 50 s from the moment it is made.
                made.Add((tank.SceneObject.CreationIndex, game.World.Clock.Time - (50f - tank.timeLive)));
            }
            game.Frames(1);
        }

        Assert.InRange(made[0].At - built, -0.05, 0.05);
        // The first gap is 60 s at either level. Only the next one grows, by 2 s a level: 60 + 4 ×
        // 2 = 68. All three tanks are therefore out by about 128 s, inside the deadline of 150.
        Assert.InRange(made[1].At - made[0].At, 60 - 0.05, 60 + 0.05);
        Assert.InRange(made[2].At - made[1].At, laterGap - 0.05, laterGap + 0.05);
    }

    [Fact]
    public void Upgrades_reach_only_the_tanks_made_after_them()
    {
        var barracks = Defence.Build(game, "buttonBarrack", UpgradeTower.priceBarrack);
        var first = Assert.Single(Tanks());
        Defence.Upgrade(game, barracks, 4);
        // The first tank was made before the upgrades, so another 60 s brings the second but not
        // yet the third.
        game.Wait(60f);
        var second = Tanks().Single(t => t != first);

        Assert.Equal((40f, 10f, 2.5f, false), (first.demage, first.deltaDemage, first.timeGun, first.chance));
        Assert.Equal((50f, 12.5f, 1.8f, true), (second.demage, second.deltaDemage, second.timeGun, second.chance));
        Assert.Equal((35f, 45f), (first.range, second.range));
    }

    [Fact]
    public void A_tank_that_never_finds_an_enemy_drives_to_the_nearest_point_of_the_road_waits_there_and_is_gone_53_seconds_after_it_was_made()
    {
        Defence.Build(game, "buttonBarrack", UpgradeTower.priceBarrack);
        double made = game.World.Clock.Time - 1.1;
        var tank = Assert.Single(Tanks());
        // Level 1's first spot lies beside the road's stretch from (-71.75, 4.6) to (-61.88, -36.2).
        var a = new Vector2(-71.75f, 4.6f);
        var b = new Vector2(-61.88f, -36.2f);
        // Distance on the ground from the tank to the stretch a to b. The tank's position is
        // projected onto the line and the fraction clamped to 0 to 1, so that beyond an end the
        // distance is to that end point.
        float FromRoad()
        {
            var p = new Vector2(tank.Transform.Position.X, tank.Transform.Position.Z);
            float along = Math.Clamp(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
            return Vector2.Distance(p, a + ((b - a) * along));
        }
        float startDistance = FromRoad();

        game.Wait(20f);
        // Compared exactly at 52.9 s, so any movement after the first 20 s fails.
        var waiting = tank.Transform.Position;
        Assert.True(startDistance > 10f, $"the tank started {startDistance} from the road");
        Assert.InRange(FromRoad(), 0f, 1.05f);
        // The checks at 52.9 s and 53.1 s close in on the moment of removal from both sides.
        game.Wait((float)(made + 52.9 - game.World.Clock.Time));
        Assert.True(tank.Exists);
        Assert.Equal(waiting, tank.Transform.Position);
        game.Wait(0.2f);

        Assert.False(tank.Exists);
    }

    [Fact]
    public void A_barracks_far_from_the_road_sends_tanks_that_reach_the_road_and_fight_there()
    {
        var far = new Vector3(-120f, 2.2f, -60f);
        // No building spot lies here, so the template is placed directly, and one frame is enough
        // for the first tank.
        game.World.Instantiate(TowerKinds.Barrack.Template, far, Quaternion.Identity);
        game.Frames(1);
        var tank = Assert.Single(Tanks());
        var enemy = Defence.Enemy(game, new Vector3(-61.88f, 0.5f, -36.2f), health: 300f);
        // The enemy is about 63 units off, far beyond a new tank's range of 35, so hits on it
        // prove that the tank drove there.
        Assert.True(Vector3.Distance(tank.Transform.Position, enemy.Transform.Position) > 60f);

        game.Wait(40f);

        Assert.Same(enemy.SceneObject, tank.target);
        Assert.True(Defence.Damage(enemy) > 100f, $"the enemy took only {Defence.Damage(enemy)}");
    }

    [Fact]
    public void A_tank_drives_at_the_enemy_it_shot_and_keeps_shooting_it()
    {
        Defence.Build(game, "buttonBarrack", UpgradeTower.priceBarrack);
        var tank = Assert.Single(Tanks());
        var start = tank.Transform.Position;
        var enemy = Defence.Enemy(game, start + new Vector3(-30f, 0.5f, 20f), health: 200f);

        game.Wait(10f);

        Assert.Same(enemy.SceneObject, tank.target);
        // How much nearer the tank has come to the standing enemy. It starts about 36 units away,
        // so 10 to 25 leaves it between 11 and 26 from its target.
        float closer = Vector3.Distance(start, enemy.Transform.Position) - Vector3.Distance(tank.Transform.Position, enemy.Transform.Position);
        Assert.InRange(closer, 10f, 25f);
        Assert.True(Defence.Damage(enemy) > 100f);
    }

    /// <summary>
    /// A snapshot: removed objects are skipped, and OfType drops the nulls of objects without a
    /// TankMove.
    /// </summary>
    private List<TankMove> Tanks() =>
        game.World.Objects.Where(o => o.Exists).Select(o => o.GetComponent<TankMove>()).OfType<TankMove>().ToList();
}
