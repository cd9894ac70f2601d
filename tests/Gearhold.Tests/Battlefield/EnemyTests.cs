/*
 * Follows single enemies from their first frame to their end, by gunfire or at the end of the
 * road. LevelOf writes a content folder that sends one enemy kind and starts level 1;
 * Battle.FirstEnemy then hands over the enemy, and the tests hurt, slow or watch it while stepping
 * the game's clock. Many checks come in pairs around a moment, one just before it and one just
 * after, so changing a duration or a wait in one place means adding up the waits again. Gold and
 * difficulty are static, so gold is compared with its value before the blow.
 */
using System.Numerics;
using Gearhold.Content;
using Gearhold.Platform;

namespace Gearhold.Tests.Battlefield;

public sealed class EnemyTests : IDisposable
{
    /// <summary>
    /// Kept so that Dispose can delete it once the test is over; every LevelOf call puts a new
    /// folder here.
    /// </summary>
    private ContentFolder? content;

    /// <summary>
    /// Health hangs on the enemy's level alone in these rows, while speed also follows the
    /// difficulty: from 0 to 2 it gains 4, as in 8 to 12 for level 1 and 4 to 8 for level 5.
    /// </summary>
    public static TheoryData<int, float, float, float, float> Levels => new()
    {
        // level, difficulty, health, speed, height
        { 1, 2f, 40f, 12f, 0.5f },
        { 1, 0f, 40f, 8f, 0.5f },
        { 2, 1f, 80f, 12f, 0.5f },
        { 3, 1f, 130f, 8f, 0.5f },
        { 4, 1f, 200f, 7f, 8f },
        { 5, 2f, 400f, 8f, 3.35f },
        { 5, 0f, 400f, 4f, 3.35f },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void An_enemy_comes_near_the_start_with_its_level_health_speed_and_height(int level, float difficulty, float health, float speed, float height)
    {
        using var game = LevelOf(level);
        // The saved game sets difficulty 1, so it is replaced after the level has started but
        // before the first enemy comes and takes its speed from it.
        MenuScript.difficulty = difficulty;
        var enemy = Battle.FirstEnemy(game);

        Assert.Equal(level, enemy.levelEnemy);
        Assert.Equal(health, enemy.vitality);
        Assert.Equal(speed, enemy.realSpeed);
        Assert.Equal(GameLayers.Enemy, enemy.SceneObject.Layer);
        // The first layout serves every row, because LevelOf plays level 1 whatever kind of enemy
        // it sends.
        var start = LevelLayouts.All[0].Waypoints[0];
        var p = enemy.Transform.Position;
        Assert.Equal(height, p.Y, 3);
        // Enemies start up to 5 units off the first waypoint, and FirstEnemy has let one frame of
        // 0.02 s pass: at speed 12 that adds 0.24.
        Assert.InRange(p.X, start.X - 5f - (speed * 0.02f), start.X + 5f + (speed * 0.02f));
        Assert.InRange(p.Z, start.Y - 5f - (speed * 0.02f), start.Y + 5f + (speed * 0.02f));
    }

    [Fact]
    public void Damage_shrinks_the_bar_and_the_blow_that_reaches_zero_pays_once_and_leaves_a_wreck()
    {
        using var game = LevelOf(1);
        var enemy = Battle.FirstEnemy(game);
        Assert.Equal(Vector3.One, enemy.sprGreenTr.LocalScale);
        Assert.Equal(0f, enemy.sprGreenTr.LocalPosition.X, 5);

        enemy.demageThis(20f);
        // 20 of 40 health is left, so the bar is half as long; it also shifts along X as it
        // shrinks.
        Assert.Equal(new Vector3(0.5f, 1f, 1f), enemy.sprGreenTr.LocalScale);
        Assert.Equal(-0.2665f, enemy.sprGreenTr.LocalPosition.X, 5);

        int gold = MainScenario.currentSum;
        enemy.demageThis(20f);
        // The blow before brought the health to zero and paid the 5 gold. This one strikes a wreck
        // and must not pay again.
        enemy.demageThis(50f);
        Assert.Equal(gold + 5, MainScenario.currentSum);
        Assert.False(enemy.aliveUnit);
        // Off the enemy layer, the wreck no longer counts as an enemy to whatever picks by layer.
        Assert.Equal(Layers.Default, enemy.SceneObject.Layer);
        Assert.False(enemy.imVit.ActiveInHierarchy);

        var body = enemy.unitBody.Transform;
        var lying = enemy.Transform.Position;
        game.Wait(0.36f);
        Assert.Equal(lying, enemy.Transform.Position);
        // A wreck may tip to either side, so the nearer of the two lying positions is the one
        // measured.
        float tipped = MathF.Min(Rotations.Angle(body.LocalRotation, Rotations.Euler(-90f, 90f, 0f)), Rotations.Angle(body.LocalRotation, Rotations.Euler(90f, 90f, 0f)));
        Assert.True(tipped < 0.5f, $"the wreck is {tipped} degrees off lying on its side");
        Assert.True(body.Position.Y < 0.5f);
        // 0.36 + 4.0 = 4.36 s after the kill the wreck is still there; 0.2 s later, at 4.56 s, it
        // is gone.
        game.Wait(4.0f);
        Assert.True(enemy.Exists);
        game.Wait(0.2f);
        Assert.False(enemy.Exists);
    }

    [Fact]
    public void A_hit_in_the_frame_an_enemy_appears_counts_like_any_other()
    {
        using var game = LevelOf(1);
        // FirstEnemy would run one more frame, and the hit has to land before the enemy has had
        // any.
        Battle.WaitUntil(game, () => Battle.Enemies(game).Count > 0, 3f);
        var enemy = Battle.Enemies(game)[0];
        int gold = MainScenario.currentSum;

        enemy.demageThis(30f);
        game.Frames(1);

        // 40 - 30 leaves 10, a quarter of the bar. Set-up in the first frame that filled the
        // health again would show 40 here.
        Assert.True(enemy.aliveUnit);
        Assert.Equal(10f, enemy.vitality);
        Assert.Equal(0.25f, enemy.sprGreenTr.LocalScale.X);
        Assert.Equal(gold, MainScenario.currentSum);
    }

    [Fact]
    public void A_heavy_wreck_only_sinks()
    {
        using var game = LevelOf(5);
        var enemy = Battle.FirstEnemy(game);
        var turned = enemy.unitBody.Transform.LocalRotation;
        enemy.demageThis(400f);
        game.Wait(1f);
        // Unlike a light vehicle it keeps its rotation; the body, which starts at 3.35, just goes
        // down.
        Assert.Equal(turned, enemy.unitBody.Transform.LocalRotation);
        Assert.True(enemy.unitBody.Transform.Position.Y < 3f);
    }

    [Fact]
    public void A_shot_down_airship_falls_twenty_units_in_four_seconds_and_goes_at_six()
    {
        using var game = LevelOf(4);
        var enemy = Battle.FirstEnemy(game);
        var airship = enemy.unitBody.RequireComponent<Dirigable>();
        Assert.InRange(airship.speedRot, 10f, 29f);
        var propeller = airship.propeller.Transform.LocalRotation;
        game.Frames(1);
        // speedRot is in degrees per frame, so one frame must turn the propeller by exactly that
        // much. Its range stays under 180, where the angle between two rotations still equals the
        // turn made.
        Assert.Equal(airship.speedRot, Rotations.Angle(propeller, airship.propeller.Transform.LocalRotation), 2);

        float height = enemy.unitBody.Transform.Position.Y;
        enemy.demageThis(1000f);
        Assert.True(airship.particle.ActiveInHierarchy);
        game.Wait(2f);
        // 20 units in 4 s is 5 a second, so 10 after 2 s.
        Assert.Equal(height - 10f, enemy.unitBody.Transform.Position.Y, 1);
        game.Wait(2.2f);
        // At 4.2 s a fall still going on would be at 21 units; 20 shows that it has stopped.
        Assert.Equal(height - 20f, enemy.unitBody.Transform.Position.Y, 3);
        // 2 + 2.2 + 1.7 = 5.9 s, just short of the six at which the airship goes; the next wait
        // passes it.
        game.Wait(1.7f);
        Assert.True(enemy.Exists);
        game.Wait(0.2f);
        Assert.False(enemy.Exists);
    }

    [Fact]
    public void An_enemy_at_the_end_of_the_path_takes_one_life_and_no_gold()
    {
        using var game = LevelOf(1);
        var enemy = Battle.FirstEnemy(game);
        var lives = Battle.Script<Scenario>(game);
        int gold = MainScenario.currentSum;

        // The castle's guns were called off by Battle, and no tower is built, so nothing but the
        // road's end can remove the enemy.
        Battle.WaitUntil(game, () => !enemy.Exists, 60f);

        Assert.Equal(4, lives.currentLife);
        Assert.Equal(gold, MainScenario.currentSum);
        // The hearts on the panel are counted apart from the number of lives, as the two could
        // drift from one another.
        Assert.Equal(4, lives.panelHearth.Transform.Children.Count(c => c.SceneObject.Name == Scenario.HeartName));
    }

    [Fact]
    public void A_slow_to_zero_holds_the_enemy_and_its_speed_comes_back_when_the_time_runs_out()
    {
        using var game = LevelOf(1);
        var enemy = Battle.FirstEnemy(game);
        game.Wait(1f);
        // One second at zero times the speed. The enemy has driven for a second first, so standing
        // still is a change.
        enemy.SpeedFog(1f, 0f);
        var held = enemy.Transform.Position;
        game.Wait(1f);
        Assert.Equal(held, enemy.Transform.Position);
        Assert.Equal(0f, enemy.realSpeed);
        // The slow still holds at the end of its full second; the speed is back one frame later.
        game.Frames(1);
        Assert.Equal(enemy.speedMove, enemy.realSpeed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Wheels_and_cleats_run_while_the_vehicle_drives_and_stand_still_when_it_is_held_or_wrecked(int level)
    {
        using var game = LevelOf(level);
        var enemy = Battle.FirstEnemy(game);
        var spins = new List<WheelSpin>();
        enemy.SceneObject.GetComponentsInChildren(spins);
        var spin = Assert.Single(spins);
        var parts = spin.wheels.Concat(spin.cleats).ToList();
        Assert.NotEmpty(parts);
        var placed = Placement(parts);
        // Wheels turn just while the camera sees the vehicle, so the camera has to follow it for
        // the turning to show.
        WatchFromAbove(game, enemy, 0.2f);
        var driven = Placement(parts);
        Assert.NotEqual(placed, driven);
        Assert.All(spin.wheels, wheel => Assert.Equal(spin.wheels[0].LocalRotation, wheel.LocalRotation));

        enemy.SpeedFog(1f, 0f);
        game.Frames(1);
        var held = Placement(parts);
        game.Wait(0.5f);
        Assert.Equal(held, Placement(parts));

        // The slow of 1 s runs out during this wait, so the wreck alone is left as a reason for
        // the wheels to stand.
        game.Wait(1f);
        enemy.demageThis(enemy.vitalityAll);
        var wrecked = Placement(parts);
        game.Wait(0.5f);
        Assert.Equal(wrecked, Placement(parts));
    }

    [Fact]
    public void Out_of_the_picture_the_wheels_stand_and_turn_again_once_the_vehicle_shows()
    {
        using var game = LevelOf(1);
        var enemy = Battle.FirstEnemy(game);
        var spins = new List<WheelSpin>();
        enemy.SceneObject.GetComponentsInChildren(spins);
        var wheel = Assert.Single(spins).wheels[0];
        var eye = game.World.MainCamera!;
        // Looking away from the road, the wheels stand.
        eye.Transform.Position = enemy.Transform.Position + new Vector3(0f, 40f, 0f);
        // Pitched 90 degrees up from a point above the enemy, the camera has the sky before it and
        // the vehicle behind it.
        eye.Transform.Rotation = Rotations.Euler(-90f, 0f, 0f);
        var away = wheel.LocalRotation;
        game.Wait(0.3f);
        Assert.False(eye.Sees(enemy.Transform.Position, 8f));
        Assert.Equal(away, wheel.LocalRotation);

        // Shown again, they take up the turn of the road driven meanwhile, and go on turning.
        WatchFromAbove(game, enemy, GameClock.FixedDelta);
        // Taken after a single watched frame, so the later comparison shows turning that goes on,
        // not just the catching up.
        float travelledTurns = Rotations.ToEuler(wheel.LocalRotation).X;
        WatchFromAbove(game, enemy, 0.3f);
        Assert.NotEqual(away, wheel.LocalRotation);
        Assert.NotEqual(travelledTurns, Rotations.ToEuler(wheel.LocalRotation).X);
    }

    /// <summary>Lets time pass with the camera kept over the enemy, looking down on it, so its looks are seen.</summary>
    private static void WatchFromAbove(GameDriver game, EnemyMove enemy, float seconds)
    {
        var eye = game.World.MainCamera!.Transform;
        for (float waited = 0f; waited < seconds; waited += GameClock.FixedDelta)
        {
            // Placed again before every frame, as the enemy drives on and would leave a camera set
            // once.
            eye.Position = enemy.Transform.Position + new Vector3(0f, 40f, -20f);
            eye.LookAt(enemy.Transform.Position);
            game.Frames(1);
        }
    }

    /// <summary>
    /// Positions and rotations are copied as values, so a list taken earlier keeps its figures
    /// while the parts move on, and two lists compare item by item.
    /// </summary>
    private static List<(Vector3, Quaternion)> Placement(List<Transform> parts) =>
        parts.Select(t => (t.LocalPosition, t.LocalRotation)).ToList();

    public void Dispose() => content?.Dispose();

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_hit_strikes_sparks_and_tints_the_bar_and_the_wreck_blasts_chars_and_smokes(int level, bool burns)
    {
        using var game = LevelOf(level);
        var enemy = Battle.FirstEnemy(game);
        var look = enemy.damageLook!;
        Assert.Equal(DamageLook.HealthColour(1f), look.healthFill.Tint);

        enemy.demageThis(enemy.vitalityAll * 0.5f);
        Assert.True(look.sparks.AliveCount >= 8, $"{look.sparks.AliveCount} sparks");
        Assert.Equal(1, look.flash.AliveCount);
        Assert.Equal(DamageLook.HealthColour(0.5f), look.healthFill.Tint);
        game.Wait(0.3f);
        Assert.Equal(0, look.sparks.AliveCount);
        Assert.Equal(0, look.flash.AliveCount);

        // Half the health is gone already, so a blow of the full amount is sure to kill.
        enemy.demageThis(enemy.vitalityAll);
        game.Frames(1);
        // Found by the name that the enemy's kind gives its blast; Single also fails if a kill
        // sets off two.
        var blast = game.World.Objects.Single(o => o.Name == EnemyKinds.OfLevel(level)!.Blast.Name);
        Assert.Equal(GameLayers.Level, blast.Layer);
        game.Wait(DamageLook.CharSeconds);
        var paint = new List<MeshRenderer>();
        look.model.GetComponentsInChildren(paint);
        Assert.All(paint, renderer => Assert.Equal(DamageLook.Charred, renderer.Tint));
        // Of the kinds tested, the airship (4) leaves no smoke and no scorch, as it falls from the
        // air, and the level 3 vehicle alone burns.
        Assert.Equal(level != 4, Emitting(blast, "WreckSmoke"));
        Assert.Equal(burns, Emitting(blast, "WreckFlames"));
        game.Wait(PingPongUnit.WreckSeconds);
        // The wreck is gone and with it its blast and smoke; a ground's scorch lies on a while, no object of its own.
        Assert.False(blast.Exists);
        Assert.Equal(level != 4, ScorchShows(game.World));
        // Together with the wait before, this makes ScorchSeconds, counted from after the
        // charring, so the mark's whole time has passed.
        game.Wait(BlastEffects.ScorchSeconds - PingPongUnit.WreckSeconds);
        Assert.False(ScorchShows(game.World));
    }

    /// <summary>
    /// A mark counts by its picture and by still being visible; one faded to zero does not show
    /// even if it is still listed.
    /// </summary>
    private static bool ScorchShows(World world) =>
        world.GroundMarks.All.ToArray().Any(m => m.Picture?.Name == "Scorch" && world.GroundMarks.AlphaOf(m) > 0f);

    /// <summary>
    /// An effect must be playing and have live particles: one that has been started but put nothing
    /// out yet, or is dying away after its stop, does not count.
    /// </summary>
    private static bool Emitting(SceneObject blast, string effect)
    {
        var effects = new List<ParticleEffect>();
        blast.GetComponentsInChildren(effects);
        return effects.Any(e => e.SceneObject.Name == effect && e.IsPlaying && e.AliveCount > 0);
    }

    /// <summary>
    /// Content first, then the driver that reads it, then the level, which Battle must start before
    /// the game's first frame.
    /// </summary>
    private GameDriver LevelOf(int enemyLevel)
    {
        content = Battle.OneKind(enemyLevel);
        var game = new GameDriver(contentDirectory: content.Path);
        Battle.StartLevel(game, 1);
        return game;
    }
}
