/*
 * Checks the wave asset from both sides: a broken one must stop the game from being created, and
 * the shipped one must load with ten levels of growing length. The refusal cases build their JSON
 * through ContentFolder, and WithLevel spoils a single record among ten, so the message has to
 * point at that level.
 */
namespace Gearhold.Tests.Battlefield;

public sealed class WaveDataFileTests
{
    /// <summary>
    /// Limits are probed just outside, with 601 against 600 and 101 against 100. 3000000000 is
    /// beyond a 32-bit integer and 1e39 beyond a float, so both must be refused rather than wrapped
    /// or turned into infinity. Shares making 9 or 11 slots are both refused.
    /// </summary>
    public static TheoryData<string, string[]> BadAssets => new()
    {
        { ContentFolder.SameForEveryLevel(levels: 9), new[] { "level 10", "no record" } },
        { "{ \"_waveList\": [ { \"numberScene\": 1, ", new[] { "not valid JSON" } },
        { "[]", new[] { "'_waveList'" } },
        { WithLevel(3, "chainTime=\"long\""), new[] { "level 3", "field 'chainTime'" } },
        { WithLevel(4, "numberOfChains=1.5"), new[] { "level 4", "field 'numberOfChains'", "whole number" } },
        { WithLevel(1, "timeOneUnit=-"), new[] { "level 1", "field 'timeOneUnit' is missing" } },
        { WithLevel(2, "persent_1_Level=95"), new[] { "level 2", "'persent_1_Level' to 'persent_5_Level'", "9 slots" } },
        { WithLevel(5, "persent_2_Level=10"), new[] { "level 5", "11 slots" } },
        { WithLevel(6, "numberMaxWave=0"), new[] { "level 6", "field 'numberMaxWave' must be at least 1" } },
        { WithLevel(7, "numberOfChains=0"), new[] { "level 7", "field 'numberOfChains' must be at least 1" } },
        { WithLevel(8, "chainTime=1e39"), new[] { "level 8", "field 'chainTime'", "from 0 to 600", "1e39" } },
        { WithLevel(9, "delayChain=-1e39"), new[] { "level 9", "field 'delayChain'", "from 0 to 600" } },
        { WithLevel(1, "timeSpreadUnit=601"), new[] { "level 1", "field 'timeSpreadUnit'" } },
        { WithLevel(2, "timeOneUnit=-0.5"), new[] { "level 2", "field 'timeOneUnit'" } },
        { WithLevel(3, "numberMaxWave=101"), new[] { "level 3", "field 'numberMaxWave' must be at most 100" } },
        { WithLevel(4, "numberOfChains=3000000000"), new[] { "level 4", "field 'numberOfChains'", "whole number" } },
        { WithLevel(5, "persent_1_Level=1e39"), new[] { "level 5", "field 'persent_1_Level'", "whole number" } },
    };

    [Theory]
    [MemberData(nameof(BadAssets))]
    public void A_wave_asset_that_cannot_serve_every_level_is_refused_when_the_game_starts(string json, string[] told)
    {
        using var content = new ContentFolder(json);

        var refused = Assert.Throws<ContentException>(() => Game.Create(new GameOptions { ContentDirectory = content.Path }));

        Assert.Contains(WaveData.FileName, refused.Message, StringComparison.Ordinal);
        // Fragments are matched one by one, so the wording between them is free, but file name,
        // level and field must be there.
        foreach (var part in told)
        {
            Assert.Contains(part, refused.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_shipped_asset_serves_every_level_and_gets_longer_level_by_level()
    {
        var data = WaveDataFile.Load(ContentAssets.Load(ContentAssets.DefaultDirectory()));

        Assert.Equal(Enumerable.Range(1, 10), data.DataList.Select(r => r.NumberScene));
        // Longer in time, not always in numbers: the late levels send their enemies in bunches, and the
        // last one fewer of them, heavier.
        var seconds = data.DataList.Select(r => r.NumberOfChains * r.NumberMaxWave * (r.ChainTime + r.DelayChain)).ToList();
        // Comparing with the sorted list demands that no level is shorter than the one before;
        // equal lengths pass. Two chains of three waves at 4 + 1 seconds would count as 30.
        Assert.Equal(seconds.Order(), seconds);
    }

    private static string WithLevel(int level, string fields)
    {
        // Only the chosen level receives the overrides, written as name=value; a value of "-"
        // stands for a field left out, as the timeOneUnit case shows.
        var records = Enumerable.Range(1, 10).Select(l => ContentFolder.Record(l, l == level ? fields : string.Empty));
        return "{ \"_waveList\": [" + string.Join(",", records) + "] }";
    }
}
