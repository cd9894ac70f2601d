/*
 * Checks the balance tool from the inside, in the order its data travels: a plan becomes jobs, a
 * job is played into level results, and results are gathered into table rows. Some tests play
 * whole levels through BalanceRun, one steps the greedy strategy by hand in a driven game, and the
 * rest feed made-up values to the plan, the table and the line format. Playing uses static game
 * state such as MainScenario.currentSum, so one test replays a job after a different one to show
 * that nothing carries over.
 */
using Gearhold.Balance;
using Gearhold.Content;
using Gearhold.Scenarios;

namespace Gearhold.Tests.Balance;

/// <summary>The balance player plays real levels through the menus, as a player would.</summary>
public sealed class BalanceRunTests
{
    [Fact]
    public void Building_nothing_loses_the_level_with_every_life_gone_and_the_start_gold_unspent()
    {
        var result = Assert.Single(BalanceRun.Play(new BalanceJob(BalanceStrategy.NoneName, 1, 1, 1, 3)));

        Assert.False(result.Won);
        Assert.Equal(0, result.Lives);
        Assert.Equal(BattlefieldContent.StartGold[0], result.Gold);
        // The level starts with five lives and an enemy that gets in takes one, so at least five
        // must have come before it was lost.
        Assert.True(result.Released >= 5, $"only {result.Released} enemies came");
    }

    [Fact]
    public void The_greedy_player_builds_the_dearest_tower_it_can_pay_for_on_the_spots_nearest_the_road_then_upgrades()
    {
        // A fixed seed, a fixed saved game and a set amount of gold make the purchases below
        // repeatable.
        using var game = new GameDriver(seed: 5);
        game.Run("pref numScene 3\npref difficulty 0\nwait 1\npress buttonContinue\nwait 1\npress ButtonClose\nwait 0.5\npress Level3\nwait 0.1\ngold 2500");
        var session = new LevelSession(game.Game, new PlayerHands(game.World), 3);
        using var plays = new GreedyStrategy().PlayLevel(session).GetEnumerator();

        // The strategy yields the number of frames to let pass before its next move, so the loop
        // counts frames: 15 s at 50 frames a second. The step reads Current after the body has
        // advanced it, which adds the wait just played.
        for (int waited = 0; waited < 15 * 50; waited += plays.Current)
        {
            plays.MoveNext();
            game.Frames(plays.Current);
        }

        // 2500 gold: a rocket tower (1050) on each of the two spots nearest the road, a rifle tower (350)
        // on the last; what is left and what the kills pay go to the first upgrades.
        var towers = session.Towers().Select(t => (t.SceneObject.Tag, X: MathF.Round(t.Transform.Position.X, 1))).ToList();
        Assert.Equal(new[] { ("Rocket", -9.6f), ("Rocket", 52.5f), ("Gun", -49.7f) }, towers);
        Assert.Empty(session.EmptySpots());
        // A rifle tower's first upgrade costs 120, so with less than that left the player has
        // spent what it could.
        Assert.True(MainScenario.currentSum < 120, $"{MainScenario.currentSum} gold left unspent");
    }

    [Fact]
    public void The_same_job_gives_the_same_result_when_played_again_after_another_in_the_same_process()
    {
        var job = new BalanceJob(BalanceStrategy.GreedyName, 1, 3, 3, 11);
        var first = BalanceRun.Play(job);
        // Another level and difficulty in between would leave its own static state behind for the
        // replay to trip over.
        BalanceRun.Play(new BalanceJob(BalanceStrategy.GreedyName, 2, 1, 1, 12));

        Assert.Equal(first, BalanceRun.Play(job));
    }

    [Fact]
    public void Each_strategy_meets_the_same_seeds_and_each_level_difficulty_and_run_its_own()
    {
        var jobs = BalancePlan.Jobs(new[] { "none", "greedy" }, 2, 4, new[] { 0, 2 }, 3, 9);

        // 2 strategies x 3 levels (2 to 4) x 2 difficulties x 3 runs = 36 jobs, each of a single
        // level.
        Assert.Equal(2 * 3 * 2 * 3, jobs.Count);
        Assert.All(jobs, j => Assert.Equal(j.FirstLevel, j.LastLevel));
        var none = jobs.Where(j => j.Strategy == "none").Select(j => (j.FirstLevel, j.Difficulty, j.Seed));
        var greedy = jobs.Where(j => j.Strategy == "greedy").Select(j => (j.FirstLevel, j.Difficulty, j.Seed));
        // Sorting both sides leaves the order of the plan free; what counts is that both
        // strategies get the same set of settings and seeds.
        Assert.Equal(none.Order(), greedy.Order());
        // 36 jobs hold 18 different seeds: the two strategies share them, and no two settings or
        // runs of one strategy do.
        Assert.Equal(jobs.Count / 2, jobs.Select(j => j.Seed).Distinct().Count());
    }

    [Fact]
    public void Rows_count_the_wins_and_take_medians_of_each_level_and_difficulty()
    {
        // The last two figures are derived from the lives so that their medians can be told apart:
        // lives 5, 0, 2, 3 give 35, 30, 32, 33 and 3, 2, 2, 3.
        LevelResult Run(bool won, int lives, int gold, double minutes) => new(4, 1, won, lives, gold, minutes, 30 + lives, 2 + (lives % 2));
        var results = new[] { Run(true, 5, 100, 3), Run(false, 0, 40, 2), Run(true, 2, 300, 4), Run(true, 3, 50, 5) }
            .Select(r => ("greedy", r));

        var row = Assert.Single(BalanceTable.Rows(results));

        // With four runs a median is the mean of the middle two: lives 0, 2, 3, 5 give 2.5 and
        // gold 40, 50, 100, 300 gives 75. The spread 0 to 5 takes in both ends, as four runs are
        // too few to leave any out.
        Assert.Equal(new BalanceRow("greedy", 4, 1, 3, 4, 2.5, 75, 3.5, 32.5, 0, 5, 2.5), row);
        Assert.Equal(
            BalanceTable.Header + "\ngreedy        4  Normal        3/4      2.5     75      3.5      32.5           0-5   2.5\n",
            BalanceTable.Format(new[] { row }));
    }

    /// <summary>Twenty runs: the 10th percentile is the second fewest lives, the 90th the eighteenth, so one stray run at either end moves neither.</summary>
    [Theory]
    [InlineData(new[] { 0, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 4, 5 }, 3, 3)]
    [InlineData(new[] { 0, 0, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 5, 5, 5, 5 }, 0, 5)]
    [InlineData(new[] { 4 }, 4, 4)]
    public void The_spread_of_lives_runs_from_the_10th_to_the_90th_percentile(int[] lives, int fewest, int most)
    {
        Assert.Equal(fewest, BalanceTable.Percentile(lives, 10));
        Assert.Equal(most, BalanceTable.Percentile(lives, 90));
    }

    [Fact]
    public void A_level_played_from_a_saved_game_starts_with_the_city_hall_the_job_asks_for()
    {
        var result = Assert.Single(BalanceRun.Play(new BalanceJob(BalanceStrategy.NoneName, 1, 1, 1, 3, CityHall: 4)));

        Assert.Equal(4, result.CityHall);
    }

    [Fact]
    public void Results_and_jobs_survive_the_line_between_processes()
    {
        // The long fraction would show any rounding on the way through text, and the largest ulong
        // any passage through a signed or floating type.
        var result = new LevelResult(10, 2, true, 3, 1234, 5.123456789, 150, 5);
        var job = new BalanceJob("greedy", 2, 3, 7, ulong.MaxValue, 3);

        Assert.Equal(result, LevelResult.Parse(result.ToLine()));
        Assert.Equal(job, BalanceJob.Parse(job.ToLine()));
        // A word where a number belongs must fail loudly instead of giving a job with a default
        // value.
        Assert.Throws<FormatException>(() => BalanceJob.Parse("greedy 2 x 7 1 1"));
    }
}
