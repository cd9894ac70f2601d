/*
 * Follows the visible effects of a battle: the reward popup, the shaking picture, the red flash at
 * the castle and the recharge shown on a booster. A test starts level 1 with one enemy kind
 * through LevelOf, takes the first enemy, then kills it or lets it drive in, and reads the effect
 * from the world after a frame or a wait. Effects are checked to end as well as to begin, and the
 * camera's own position must stay as it was.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Battlefield;

/// <summary>What the battle shows of its kills and its lost lives, none of which changes the game.</summary>
public sealed class BattleLookTests : IDisposable
{
    /// <summary>
    /// Set by LevelOf and deleted in Dispose. xUnit makes a new instance for every test case, so
    /// one field is enough for a single LevelOf call per test.
    /// </summary>
    private ContentFolder? content;

    [Theory]
    [InlineData(1, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_kill_pays_a_popup_over_the_wreck_and_only_the_heavy_ones_shake_the_picture_not_the_camera(int level, bool shakes)
    {
        using var game = LevelOf(level);
        var enemy = Battle.FirstEnemy(game);
        var camera = game.World.MainCamera!;
        var placed = camera.Transform.Position;

        enemy.demageThis(enemy.vitalityAll);
        game.Frames(1);
        var reward = Assert.Single(Battle.Script<KillRewards>(game).All.ToArray(), r => r.Gold > 0);
        Assert.Equal(EnemyKinds.OfLevel(level)!.Price, reward.Gold);
        // Height is left out because the popup hangs above the wreck.
        Assert.True(Vector2.Distance(Flat(reward.At), Flat(enemy.Transform.Position)) < 0.5f);
        // The shake lives in PictureOffset, apart from the camera's transform, so the position
        // compared next stays exactly equal even while the picture moves.
        Assert.Equal(shakes, camera.PictureOffset != Vector3.Zero);
        Assert.Equal(placed, camera.Transform.Position);
        game.Wait(CameraShake.Seconds + 0.1f);
        Assert.Equal(Vector3.Zero, camera.PictureOffset);
    }

    [Fact]
    public void With_the_shake_switched_off_a_heavy_blast_leaves_the_picture_still()
    {
        using var game = LevelOf(5);
        // Switched off with the level already running, so the setting has to be heeded at the
        // blast and not just when the level loads.
        game.World.Preferences.SetInt(SettingsPanel.ScreenShakeKey, 0);
        var enemy = Battle.FirstEnemy(game);
        enemy.demageThis(enemy.vitalityAll);
        game.Frames(1);
        Assert.Equal(Vector3.Zero, game.World.MainCamera!.PictureOffset);
    }

    [Fact]
    public void A_vehicle_that_gets_in_is_seen_at_the_gate_as_it_takes_its_life_and_the_castle_and_the_screen_flash_red()
    {
        using var game = LevelOf(1);
        var enemy = Battle.FirstEnemy(game);
        var lives = Battle.Script<Scenario>(game);
        var alarm = game.World.Find("Castle")!.RequireComponent<CastleAlarm>();
        var model = enemy.damageLook!.model.Transform;
        var shadow = enemy.damageLook.shadow.Transform;
        Vector3 lastSeen = default, lastRoad = default;
        Battle.WaitUntil(game, () =>
        {
            // The condition is tested before every frame. Returning before the two assignments
            // keeps the positions from the frame before the life was lost, when the enemy was
            // still there to be read.
            if (lives.currentLife < lives.lifeNumber)
            {
                return true;
            }
            lastSeen = model.Position;
            lastRoad = enemy.Transform.Position;
            return false;
        }, 120f);

        // The last frame it was seen, it was at the gate, its shadow under it, while it was counted at the road's end.
        Assert.True(Vector2.Distance(Flat(lastSeen), Flat(alarm.Gate)) < 1.5f, $"seen {lastSeen}, gate {alarm.Gate}");
        // The model is drawn well away from the enemy's own transform here: the road's end lies
        // over 10 units from the gate where the vehicle is seen.
        Assert.True(Vector2.Distance(Flat(lastRoad), Flat(alarm.Gate)) > 10f, $"on the road at {lastRoad}");
        Assert.True(Vector2.Distance(Flat(shadow.Position), Flat(lastSeen)) < 1.5f);
        Assert.True(game.World.Ui.EdgeGlow.A > 0);
        var wall = alarm.SceneObject.GetComponentInChildren<MeshRenderer>()!;
        // White has equal red and green, so a clear lead of red shows the flash without fixing its
        // exact shade.
        Assert.True(wall.Tint.R > wall.Tint.G + 40, $"the castle's tint {wall.Tint}");
        game.Wait(CastleAlarm.Seconds + 0.1f);
        Assert.Equal(0, game.World.Ui.EdgeGlow.A);
        Assert.Equal(ColorRgba.White, wall.Tint);
    }

    [Fact]
    public void A_recharging_booster_tells_how_far_it_has_come_until_its_button_is_back()
    {
        using var game = LevelOf(1);
        var bar = Battle.Script<Booster>(game);
        var start = bar.Recharge(0);
        Assert.NotNull(start);
        Assert.True(start.Value.Shows);
        game.Wait(bar.timeBoosterFog * 0.5f);
        // Done is a fraction of the whole recharge, so half the time adds about 0.5; the range
        // allows 0.1 either way.
        Assert.InRange(bar.Recharge(0)!.Value.Done, start.Value.Done + 0.4f, start.Value.Done + 0.6f);
        Battle.WaitUntil(game, () => bar.boosterFog.ActiveSelf, bar.timeBoosterFog);
        Assert.Null(bar.Recharge(0));
    }

    /// <summary>
    /// Drops the height, so distances are measured along the ground.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    public void Dispose() => content?.Dispose();

    /// <summary>
    /// The folder must exist before the driver that reads it is made. The number picks the enemy
    /// kind, not the level played, which is level 1 throughout.
    /// </summary>
    private GameDriver LevelOf(int enemyLevel)
    {
        content = Battle.OneKind(enemyLevel);
        var game = new GameDriver(contentDirectory: content.Path);
        Battle.StartLevel(game, 1);
        return game;
    }
}
