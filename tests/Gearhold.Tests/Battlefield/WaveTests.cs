/*
 * Starts level 1 on wave assets written for the test and watches WaveCreate for release times,
 * counter text and the mix of enemy levels. A release shows only as growth of the enemy count
 * between two frames, so the timeline tests advance one frame at a time. The using lines dispose
 * in reverse, so the game goes before the content folder it was given.
 */
namespace Gearhold.Tests.Battlefield;

public sealed class WaveTests
{
    [Fact]
    public void One_chain_two_waves_release_eight_enemies_on_the_worked_timeline_and_then_arm_the_victory_check()
    {
        using var content = new ContentFolder(ContentFolder.SameForEveryLevel("numberMaxWave=2"));
        using var game = new GameDriver(contentDirectory: content.Path);
        Battle.StartLevel(game, 1);
        double start = game.World.Clock.Time;
        var wave = Battle.Script<WaveCreate>(game).textWave;
        Assert.Equal("Wave 1 (2)", wave.Text);

        var releases = new List<double>();
        double? armed = null;
        string? counterAt10 = null;
        for (int frame = 0; frame < 1000; frame++)
        {
            game.Frames(1);
            // Rounding to hundredths strips the drift of summed frame times, so the exact
            // comparisons with 10.0 and with the worked timeline hold.
            double now = Math.Round(game.World.Clock.Time - start, 2);
            // Logs one entry per new enemy, so two released in the same frame give two equal
            // times. The start value of n is taken before the list grows.
            for (int n = Battle.Enemies(game).Count - releases.Count; n > 0; n--)
            {
                releases.Add(now);
            }
            if (CreateEnemy.premCount && armed is null)
            {
                armed = now;
            }
            if (now == 10.0)
            {
                counterAt10 = wave.Text;
            }
        }

        Assert.Equal(new[] { 2, 3.5, 8.8, 10.3, 11.3, 12.3, 13.3, 17.6 }, releases);
        Assert.Equal(17.6, armed);
        Assert.Equal("Wave 2 (2)", counterAt10);
        Assert.Equal("Wave 2 (2)", wave.Text);
    }

    [Fact]
    public void The_interval_between_enemies_never_drops_below_four_tenths_of_a_second()
    {
        using var content = new ContentFolder(ContentFolder.SameForEveryLevel("timeOneUnit=0.5, timeSpreadUnit=3, chainTime=30, numberMaxWave=5"));
        using var game = new GameDriver(contentDirectory: content.Path);
        Battle.StartLevel(game, 1);

        var releases = new List<double>();
        for (int frame = 0; frame < 1000; frame++)
        {
            game.Frames(1);
            for (int n = Battle.Enemies(game).Count - releases.Count; n > 0; n--)
            {
                releases.Add(game.World.Clock.Time);
            }
        }

        // Guards the next check, which would pass on an empty list of gaps.
        Assert.True(releases.Count > 10);
        Assert.All(releases.Zip(releases.Skip(1), (a, b) => b - a), gap => Assert.True(gap >= 0.4 - 1e-6, $"a gap of {gap} s"));
    }

    /// <summary>
    /// A share gives one slot per full ten and drops the rest: 25, 35, 29 and 39 fill 2, 3, 2 and 3
    /// slots, ten in all, and a share of 0 leaves its level out.
    /// </summary>
    [Theory]
    [InlineData("persent_1_Level=40, persent_2_Level=30, persent_3_Level=20, persent_4_Level=10", new[] { 1, 1, 1, 1, 2, 2, 2, 3, 3, 4 })]
    [InlineData("persent_1_Level=0, persent_2_Level=25, persent_3_Level=35, persent_4_Level=29, persent_5_Level=39", new[] { 2, 2, 3, 3, 3, 4, 4, 5, 5, 5 })]
    public void The_enemy_mix_fills_the_ten_slots_in_level_order(string mix, int[] slots)
    {
        using var content = new ContentFolder(ContentFolder.SameForEveryLevel(mix));
        using var game = new GameDriver(contentDirectory: content.Path);
        Battle.StartLevel(game, 1);
        Assert.Equal(slots, Battle.Script<WaveCreate>(game).ArrayProbabilities);
    }
}
