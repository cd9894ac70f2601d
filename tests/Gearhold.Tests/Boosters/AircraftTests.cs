/*
 * Flies the support aircraft by driver script and checks the state number in the static
 * FlyObject.statusFly, the target marker, the enemies hit and the return home. A sortie starts
 * with Field.Lay, then a tap on the aircraft for state 1, then a touch on the ground beyond 35
 * units, which sends it off. From there the tests step or wait within the bound from
 * Field.SortieSeconds until the state they need: 5 for the fire, 0 for the aircraft at rest again.
 */
using System.Numerics;
using Gearhold.Platform;
using Gearhold.Tests.Defences;

namespace Gearhold.Tests.Boosters;

/// <summary>The support aircraft flown as a player flies it: a tap on it, a touch on the ground, and time.</summary>
public sealed class AircraftTests : IDisposable
{
    private readonly GameDriver game = new(seed: 5);

    public void Dispose() => game.Dispose();

    private FlyObject Plane => game.World.FindAllWithTag(Tags.Aircraft).Single().RequireComponent<FlyObject>();

    /// <summary>
    /// Reads where the aircraft is now, not a stored base, so it changes during a sortie. Tests
    /// copy it before take-off and compare the copy with a later read.
    /// </summary>
    private Vector3 Home => Plane.Transform.Position;

    [Fact]
    public void A_sortie_goes_through_every_state_in_order_and_ignores_targets_within_35_units()
    {
        Field.Lay(game);
        var home = Home;
        Assert.Equal(0, FlyObject.statusFly);
        game.Run("touch-tag Fly 0");
        Assert.Equal(1, FlyObject.statusFly);
        var marker = Marker();
        Assert.Equal(GameLayers.Level, marker.Layer);

        // Subtracting home.Y brings the touch down to ground level. At 34.5 units across it is
        // ignored and the state stays 1, while the later target, 70 by 30 away, is about 76 units
        // across and is accepted.
        Touch(home + new Vector3(-34.5f, -home.Y, 0f));
        Assert.Equal(1, FlyObject.statusFly);
        game.Run("touch-tag Fly 0");
        Assert.Equal(1, FlyObject.statusFly);
        var target = home + new Vector3(-70f, -home.Y, 30f);
        Touch(target);
        Assert.Equal(2, FlyObject.statusFly);
        Assert.Equal(new ColorRgba(21, 255, 21, 148), marker.RequireComponent<SpriteRenderer>().Color);
        Assert.Equal(target.X, marker.Transform.Position.X, 3);
        Assert.Equal(0.5f, marker.Transform.Position.Y, 3);

        // The list starts with the two states already asserted and grows only when a frame shows a
        // new one. The frame bound makes a stuck aircraft fail the comparison below instead of
        // hanging the test.
        var states = new List<int> { 1, 2 };
        int bound = (int)(Field.SortieSeconds(Vector3.Distance(home, target)) / GameClock.FixedDelta);
        for (int frames = 0; frames < bound && !(states[^1] == 0 && states.Count > 2); frames++)
        {
            game.Frames(1);
            if (FlyObject.statusFly != states[^1])
            {
                states.Add(FlyObject.statusFly);
            }
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 0 }, states);
        Assert.False(marker.Exists);
        Assert.True(Vector3.Distance(home, Home) < 0.3f, $"landed at {Home}, home is {home}");
    }

    [Fact]
    public void Without_a_target_the_red_marker_goes_after_7_s_and_the_aircraft_lands_where_it_stands()
    {
        Field.Lay(game);
        var home = Home;
        game.Run("touch-tag Fly 0");
        var marker = Marker();
        Assert.Equal(new ColorRgba(255, 21, 21, 148), marker.RequireComponent<SpriteRenderer>().Color);

        // Waiting 6.9 s and then 0.2 s brackets the 7 s limit: the marker must stand at 6.9 s and
        // be gone by 7.1 s.
        game.Wait(6.9f);
        Assert.Equal(1, FlyObject.statusFly);
        Assert.True(marker.Exists);
        game.Wait(0.2f);

        Assert.Equal(0, FlyObject.statusFly);
        Assert.False(marker.Exists);
        Assert.Equal(home, Home);
        Assert.True(Plane.liftUp.IsPlayingClip(FlyObject.LiftDownClip));
        game.Wait(2f);
        Assert.True(Plane.pointObject.ActiveSelf);
        Assert.False(Plane.demagePointObject.ActiveSelf);
    }

    /// <summary>
    /// Level 1 gives a radius of 17 and 4 x 17 = 68 damage, level 3 gives 21 and 124, level 5 gives
    /// 25 and 180.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_sortie_hits_every_enemy_within_15_plus_2L_of_the_target_four_times_for_10_plus_7L(int castleLevel)
    {
        Field.Lay(game, castleLevel);
        var target = Home + new Vector3(-80f, -Home.Y, 20f);
        float radius = 15f + (2f * castleLevel);
        game.Run("touch-tag Fly 0");
        Touch(target);
        // The fire is centred on the damage point, 25 units ahead of where the aircraft stops: on the target.
        Battlefield.Battle.WaitUntil(game, () => FlyObject.statusFly == 5, Field.SortieSeconds(Vector3.Distance(Home, target)));
        var centre = Plane.demagePointObject.Transform.Position;
        // The enemies are placed only now because their reach is measured from the damage point,
        // read once state 5 has come. Two of them stand 0.3 units either side of the edge, so a
        // radius wrong by more than that fails.
        var inside = new[] { Field.AtReach(game, centre, 1f), Field.AtReach(game, centre, radius - 0.3f) };
        var outside = Field.AtReach(game, centre, radius + 0.3f);

        game.Wait(13f);

        Assert.All(inside, e => Assert.Equal(4f * (10f + (7f * castleLevel)), Defence.Damage(e), 2));
        Assert.Equal(0f, Defence.Damage(outside));
        Assert.True(Vector3.Distance(new Vector3(target.X, centre.Y, target.Z), centre) < 0.5f, $"fire centred at {centre}, target {target}");
    }

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int level = 1; level <= 10; level++)
        {
            data.Add(level);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Sorties_from_a_level_home_to_targets_across_its_battlefield_come_home_and_land(int level)
    {
        Field.Lay(game, level: level);
        var layout = LevelLayouts.All[level - 1];
        // The road between its ends, which lie off screen and at the castle.
        var targets = layout.Waypoints.Skip(1).Take(7).Select(w => new Vector3(w.X, 0f, w.Y))
            .Where(t => Vector3.Distance(t, Home) > 40f)
            .ToList();
        // Targets within 40 units were left out, clear of the 35 at which a touch is ignored. An
        // empty list would let the loop below pass without a single sortie.
        Assert.NotEmpty(targets);
        foreach (var target in targets)
        {
            // Each landing takes where the aircraft stopped, within 0.3 units of home, as the next home.
            var home = Home;
            game.Run("touch-tag Fly 0");
            Assert.Equal(1, FlyObject.statusFly);
            Touch(target);
            // Already facing it, the aircraft turns in a single step and is on its way at once.
            Assert.InRange(FlyObject.statusFly, 2, 3);
            Battlefield.Battle.WaitUntil(game, () => FlyObject.statusFly == 0, Field.SortieSeconds(Vector3.Distance(home, target)));
            Assert.True(Vector3.Distance(home, Home) < 0.3f, $"level {level}: back from {target} at {Home}, home is {home}");
            // State 0 comes while the landing clip still plays, so the next tap waits for it.
            game.Wait(2f);
        }
    }

    [Fact]
    public void A_level_lost_in_mid_sortie_stops_the_fire_where_the_aircraft_is_and_sweeps_the_target_marker()
    {
        Field.Lay(game);
        var target = Home + new Vector3(-80f, -Home.Y, 20f);
        game.Run("touch-tag Fly 0");
        Touch(target);
        Battlefield.Battle.WaitUntil(game, () => FlyObject.statusFly == 5, Field.SortieSeconds(Vector3.Distance(Home, target)));
        // This is a spot in mid-sortie, so finding the aircraft there after the loss shows that it
        // was not sent home.
        var where = Home;

        game.Component<Scenario>(SceneNames.ScriptObject).LoseGame();
        game.Frames(1);

        Assert.Equal(0, FlyObject.statusFly);
        Assert.Equal(where, Home);
        Assert.False(Plane.fireFly.IsPlaying);
        Assert.DoesNotContain(game.World.Objects, o => o.Name == "pointTarget" && o.Exists);
        Assert.Equal(Vector3.Zero, Plane.flyObject.Transform.LocalPosition);
    }

    /// <summary>
    /// Single throws unless exactly one live marker exists, so fetching the marker is a check in
    /// itself.
    /// </summary>
    private SceneObject Marker() => game.World.Objects.Single(o => o.Name == "pointTarget" && o.Exists);

    private void Touch(Vector3 point) => game.Run($"touch {point.X} {point.Y} {point.Z}");
}
