/*
 * Plays levels through to victory or defeat and checks the end panel, the stored gears and
 * progress, and what remains in the world. The tests share a wave setup from a content folder,
 * which is handed to the driver and released in Dispose. Tests that win mostly go through PlayOut,
 * which destroys enemies while it waits for the end panel; tests that lose lower lifeNumber before
 * the level starts and let enemies reach the castle.
 */
using System.Globalization;
using Gearhold.Content;
using Gearhold.Platform;

namespace Gearhold.Tests.Battlefield;

/// <summary>Levels played to their end: a short level of four enemies, released at 2, 3, 4 and 8.8 s.</summary>
public sealed class OutcomeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so cases don't share a folder. The driver is
    /// disposed when the test method returns, before Dispose releases the folder it was given.
    /// </summary>
    private readonly ContentFolder content = new(ContentFolder.SameForEveryLevel());

    /// <summary>
    /// The best only rises, but a win that doesn't beat it still pays: with two enemies let through
    /// and 3 stored, the best stays 3 and one gear is won. With one let through and 1 stored, the
    /// best becomes 2, again for one gear.
    /// </summary>
    public static TheoryData<int, int, int, int> Awards => new()
    {
        // enemies let through, best stored before, best after, gears won
        { 0, 0, 3, 3 },
        { 2, 3, 3, 1 },
        { 1, 1, 2, 1 },
        { 4, 0, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Awards))]
    public void A_victory_awards_gears_by_the_lives_left_and_keeps_the_best(int letThrough, int bestBefore, int bestAfter, int gearsWon)
    {
        using var game = new GameDriver(contentDirectory: content.Path);
        // The earlier best has to be stored before the level is played, since the award depends on
        // it.
        game.World.Preferences.SetInt("Stage1", bestBefore);
        Battle.StartLevel(game, 1, gears: 7);

        PlayOut(game, letThrough);

        var end = Battle.Script<GrayPanel>(game);
        Assert.Equal("Victory!", end.victoryText.Text);
        Assert.Equal(5 - letThrough, Battle.Script<Scenario>(game).currentLife);
        Assert.Equal(bestAfter, game.World.Preferences.GetInt("Stage1"));
        Assert.Equal(7 + gearsWon, UpgradeTower.numGear);
        Assert.Equal(7 + gearsWon, game.World.Preferences.GetInt("numberGear"));
        int stars = GrayPanel.StarsFor(5 - letThrough);

        // Gears arrive one after another, so the row is complete only after a wait. It fills from
        // X 120 towards -120: two stars give full, full, empty.
        game.Wait(3f);
        var row = game.World.FindAllWithTag(Tags.Gear);
        Assert.Equal(new[] { 120f, 0f, -120f }, row.Select(g => g.Transform.LocalPosition.X));
        Assert.Equal(
            Enumerable.Range(0, 3).Select(k => k < stars ? BattlefieldHud.FullGearSprite : BattlefieldHud.EmptyGearSprite),
            row.Select(g => g.RequireComponent<UiImage>().Sprite));

        game.Press("RestartScenario");
        var map = Battle.Script<RayCastCanvas>(game);
        // The map shows the stored best rather than the latest result, so the icon is picked by
        // bestAfter, which runs from 1 to 3 in the rows.
        var icon = new[] { map.spriteGear_1, map.spriteGear_2, map.spriteGear_3 }[bestAfter - 1];
        var shown = game.Dump();
        Assert.Contains("Map", shown["visible"]!.AsArray().Select(v => (string?)v));
        Assert.Equal(icon.Name, (string?)shown["sprites"]!["Level1Gears"]);
        Assert.Equal(5, shown["lives"]!.GetValue<int>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_end_panel_tells_the_enemies_destroyed_the_gold_they_earned_and_the_lives_kept(int letThrough)
    {
        using var game = new GameDriver(contentDirectory: content.Path);
        Battle.StartLevel(game, 1);

        // The start gold is not earned.
        var killed = PlayOut(game, letThrough);

        var texts = game.Dump()["texts"]!;
        // PlayOut leaves out the enemies let through, so with two of the four let through the
        // panel must count 2 kills, the gold of those two only, and "3 / 5" lives.
        Assert.Equal(killed.Count.ToString(CultureInfo.InvariantCulture), (string?)texts["endEnemies"]);
        Assert.Equal(killed.Sum(e => e.priceUnit).ToString(CultureInfo.InvariantCulture), (string?)texts["endGold"]);
        Assert.Equal($"{5 - letThrough} / 5", (string?)texts["endLives"]);
        Assert.Equal("Enemies destroyed", (string?)texts["endEnemiesLabel"]);
        Assert.DoesNotContain("lostHeart", game.Dump()["visible"]!.AsArray().Select(v => (string?)v));
    }

    [Fact]
    public void A_lost_level_tells_its_record_with_a_heart_where_the_gears_would_be()
    {
        using var game = new GameDriver(contentDirectory: content.Path);
        // Three lives fit the four enemies: one is killed below, and the other three take one life
        // each, which ends the level at 0 / 3 with exactly one kill on record.
        Battle.Script<Scenario>(game).lifeNumber = 3;
        Battle.StartLevel(game, 1);
        Battle.WaitUntil(game, () => Battle.Enemies(game).Count > 0, 20f);
        var first = Battle.Enemies(game)[0];
        first.demageThis(first.vitality);

        Battle.WaitUntil(game, () => Battle.Script<GrayPanel>(game).finPanel.ActiveSelf, 120f);

        var lost = game.Dump();
        Assert.Equal("The city is lost.", (string?)lost["texts"]!["victoryText"]);
        Assert.Equal("1", (string?)lost["texts"]!["endEnemies"]);
        Assert.Equal(first.priceUnit.ToString(CultureInfo.InvariantCulture), (string?)lost["texts"]!["endGold"]);
        Assert.Equal("0 / 3", (string?)lost["texts"]!["endLives"]);
        Assert.Contains("lostHeart", lost["visible"]!.AsArray().Select(v => (string?)v));
    }

    [Fact]
    public void The_level_is_won_only_once_the_last_wreck_is_gone()
    {
        using var game = new GameDriver(contentDirectory: content.Path);
        Battle.StartLevel(game, 1);
        var end = Battle.Script<GrayPanel>(game);

        Battle.WaitUntil(game, () => CreateEnemy.premCount, 20f);
        // All enemies have been sent by now but are still on the road. One more frame gives the
        // level the chance to end too early, which it must not.
        game.Frames(1);
        Assert.False(end.finPanel.ActiveSelf);
        foreach (var enemy in Battle.Enemies(game))
        {
            enemy.demageThis(1000f);
        }
        // Read with no frame between the blows and this line, so the gap measured below runs from
        // the kills in game time and covers the wrecks' stay.
        double killed = game.World.Clock.Time;
        Battle.WaitUntil(game, () => end.finPanel.ActiveSelf, 20f);

        Assert.True(game.World.Clock.Time >= killed + 4.5, $"won {game.World.Clock.Time - killed} s after the last kill");
        Assert.False(CreateEnemy.premCount);
        Assert.Empty(game.World.FindAllWithTag("Empty"));
    }

    /// <summary>
    /// The rows cover the highest unlocked level, a replay of level 2 with 3 already unlocked,
    /// which changes nothing, and level 10, where progress stops.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(3, 3, 4)]
    [InlineData(2, 3, 3)]
    [InlineData(10, 10, 10)]
    public void Winning_the_highest_unlocked_level_unlocks_the_next_one_up_to_ten(int level, int progressBefore, int progressAfter)
    {
        using var game = new GameDriver(contentDirectory: content.Path);
        Battle.StartLevel(game, level, progressBefore);

        PlayOut(game, letThrough: 0);

        Assert.Equal(progressAfter, MainScenario.progressGame);
        Assert.Equal(progressAfter, game.World.Preferences.GetInt("numScene"));
    }

    [Fact]
    public void A_lost_level_sweeps_the_battlefield_and_awards_nothing()
    {
        using var game = new GameDriver(contentDirectory: content.Path);
        Battle.Script<Scenario>(game).lifeNumber = 3;
        Battle.StartLevel(game, 1, gears: 2);
        // Taken after the start, which sets gears and progress itself, and kept as text, so a
        // later change to any stored value in the dump shows.
        var prefsBefore = game.Dump()["prefs"]!.ToJsonString();

        Battle.WaitUntil(game, () => Battle.Script<GrayPanel>(game).finPanel.ActiveSelf, 120f);

        Assert.Equal("The city is lost.", Battle.Script<GrayPanel>(game).victoryText.Text);
        Assert.Equal(0, Battle.Script<Scenario>(game).currentLife);
        Assert.DoesNotContain(game.World.Objects, o => o.Exists && (o.Layer == GameLayers.Enemy || o.Layer == GameLayers.Level));
        Assert.False(CreateEnemy.premCount);
        // A wave still running or a late gear would turn up during this wait, so the empty checks
        // mean more than they would right after the loss.
        game.Wait(20f);
        Assert.Empty(Battle.Enemies(game));
        Assert.Empty(game.World.FindAllWithTag(Tags.Gear));
        Assert.Equal(prefsBefore, game.Dump()["prefs"]!.ToJsonString());
        Assert.Equal(2, UpgradeTower.numGear);
        Assert.Equal(1, MainScenario.progressGame);
    }

    [Fact]
    public void The_hit_that_takes_the_last_life_still_sounds_and_flashes_and_the_loss_is_handled_once()
    {
        using var game = new GameDriver(contentDirectory: content.Path);
        var lives = Battle.Script<Scenario>(game);
        lives.lifeNumber = 1;
        Battle.StartLevel(game, 1);
        game.Run("dump");

        Battle.WaitUntil(game, () => lives.currentLife == 0, 60f);
        // Hits a castle that has no lives left: the count must stay at 0 rather than fall to -3,
        // and the end of the level must sound only once.
        lives.RemoveLife(3);
        var sounds = game.Run("dump")[0]["sounds"]!.AsArray().Select(s => (string?)s).ToList();

        Assert.Equal(0, lives.currentLife);
        Assert.DoesNotContain(lives.panelHearth.Transform.Children, c => c.SceneObject.Name == Scenario.HeartName);
        Assert.Equal(2, lives.panelHearth.Transform.Children.Count(c => c.SceneObject.Name == "zero"));
        Assert.Equal(2, sounds.Count(s => s == "castle-hit"));
        Assert.Equal(1, sounds.Count(s => s == "level-end"));
    }

    [Fact]
    public void A_restart_while_the_gears_are_still_coming_leaves_none_for_the_next_end_panel()
    {
        using var game = new GameDriver(contentDirectory: content.Path);
        Battle.StartLevel(game, 1);
        PlayOut(game, letThrough: 0);
        // Stops partway through the row, with two of the three gears out. The later wait is long
        // enough for the third to appear if the restart failed to cancel it.
        game.Wait(1.5f);
        Assert.Equal(2, game.World.FindAllWithTag(Tags.Gear).Count);

        game.Press("RestartScenario");
        game.Wait(3f);

        Assert.DoesNotContain(game.World.Objects, o => o.Exists && o.Tag == Tags.Gear);
    }

    /// <summary>
    /// Letting 5 through exceeds the four enemies, so nothing is destroyed and the level is still
    /// won with one life left. The 0 case leaves four wrecks to clear instead.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void After_a_level_and_its_wrecks_the_scene_holds_as_many_objects_as_before(int letThrough)
    {
        using var game = new GameDriver(contentDirectory: content.Path);
        Battle.ContinueToMap(game, progress: 1);
        int onTheMap = game.World.ObjectCount;
        game.Press("Level1");

        PlayOut(game, letThrough);
        game.Wait(10f);
        game.Run("try-press closeAdvert");
        game.Press("RestartScenario");
        game.Frames(1);

        Assert.Equal(onTheMap, game.World.ObjectCount);
    }

    public void Dispose() => content.Dispose();

    /// <summary>Lets the first enemies through to the castle and destroys every later one as it comes, until the end panel shows; hands back the destroyed ones.</summary>
    private static List<EnemyMove> PlayOut(GameDriver game, int letThrough)
    {
        var seen = new List<EnemyMove>();
        var end = Battle.Script<GrayPanel>(game);
        // The condition does the work as well: whenever it is polled it notes new enemies in order
        // of appearance, then strikes those past the first letThrough. Enemies already noted may
        // be wrecks or gone from the world, hence the Exists and aliveUnit tests before a blow.
        Battle.WaitUntil(
            game,
            () =>
            {
                foreach (var enemy in Battle.Enemies(game).Where(e => !seen.Contains(e)))
                {
                    seen.Add(enemy);
                }
                foreach (var enemy in seen.Skip(letThrough).Where(e => e.Exists && e.aliveUnit))
                {
                    enemy.demageThis(enemy.vitality);
                }
                return end.finPanel.ActiveSelf;
            },
            180f);
        // Valid as the list of kills because the wait ends with the end panel. With letThrough 2
        // and four enemies it holds the third and fourth; with 5 it is empty.
        return seen.Skip(letThrough).ToList();
    }
}
