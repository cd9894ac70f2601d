using Gearhold.Content;

namespace Gearhold.Tests.Flow;

/// <summary>
/// The soundscape as a player hears it, headless through the real scene: the calm loop on the title and the
/// map, each level's battle loop and ground bed, and the signals of a battle (a horn for each wave, a coin
/// for each kill, a chime for each booster that becomes ready), none of which enter the sound log.
/// </summary>
public sealed class SoundscapeTests
{
    /// <summary>Opens level <paramref name="level"/> of a saved game that has reached it, at full castle level so every booster recharges.</summary>
    private static string OpenLevel(int level, int castle = 5) =>
        $"pref numScene {level}\npref levelCastle {castle}\nwait 1\npress buttonContinue\nwait 0.6\npress ButtonClose\nwait 0.8\npress Level{level}\nframes 2";

    [Fact]
    public void The_title_and_the_map_play_the_calm_loop_and_no_bed()
    {
        using var driver = new GameDriver();
        var heard = new HeardSounds();
        driver.World.Audio.Sink = heard;

        driver.Run("frames 2");
        Assert.Equal([MusicSounds.Calm.Name], heard.Looping());

        driver.Run("wait 1\npress NewGameButton\nwait 0.6\npress ButtonClose\nwait 0.8");
        Assert.Equal([MusicSounds.Calm.Name], heard.Looping());
        // Going on from the title to the map does not start the loop again.
        Assert.Equal(1, heard.Count(MusicSounds.Calm));
        Assert.True(heard.Plays.Single(p => p.Clip == MusicSounds.Calm).Source.IsMusic);
    }

    public static TheoryData<int, string, string> Levels() => new()
    {
        { 1, "musicBattle1", "ambienceGrass" },
        { 3, "musicBattle1", "ambienceGrass" },
        { 4, "musicBattle2", "ambienceGrass" },
        { 5, "musicBattle2", "ambienceSnow" },
        { 7, "musicBattle3", "ambienceSnow" },
        { 8, "musicBattle3", "ambienceSand" },
        { 10, "musicBattle3", "ambienceSand" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_plays_its_groups_battle_loop_over_its_grounds_bed(int level, string music, string bed)
    {
        using var driver = new GameDriver();
        var heard = new HeardSounds();
        driver.World.Audio.Sink = heard;

        driver.Run(OpenLevel(level));

        Assert.Equal(new[] { bed, music }.Order(StringComparer.Ordinal), heard.Looping());
    }

    [Fact]
    public void A_lost_level_keeps_its_loop_under_the_end_and_the_map_brings_the_calm_back()
    {
        using var driver = new GameDriver();
        var heard = new HeardSounds();
        driver.World.Audio.Sink = heard;

        driver.Run(OpenLevel(1, castle: 1) + "\nwait-until lives == 0 200\nframes 2");
        Assert.Equal(["ambienceGrass", "musicBattle1"], heard.Looping());

        driver.Run("wait 1\npress RestartScenario\nwait 1");
        Assert.Equal([MusicSounds.Calm.Name], heard.Looping());
    }

    [Fact]
    public void A_battle_sounds_a_horn_for_each_wave_a_coin_for_kills_and_a_chime_for_ready_boosters_all_out_of_the_log()
    {
        using var driver = new GameDriver();
        var heard = new HeardSounds();
        driver.World.Audio.Sink = heard;
        driver.Run(OpenLevel(1));
        var waves = driver.Game.ScriptObject.RequireComponent<WaveCreate>();
        var record = driver.Game.ScriptObject.RequireComponent<LevelRecord>();

        // The first wave's horn follows the level's own fanfare.
        Assert.Equal(0, heard.Count(SignalSounds.Horn));
        driver.Wait(Soundscape.FirstHornDelay);
        Assert.Equal(1, heard.Count(SignalSounds.Horn));
        driver.Run("touch-tag Empty 0\npress buttonRifle\nwait 1.1\ntouch-tag Empty 0\npress buttonRifle");
        var log = new List<string>(driver.World.Audio.TakeLog());
        int wavesStarted = 1;
        for (int second = 0; second < 80; second++)
        {
            driver.Wait(1f);
            wavesStarted = Math.Max(wavesStarted, Math.Min(waves.currentWave, waves.numberMaxWave));
            log.AddRange(driver.World.Audio.TakeLog());
        }

        Assert.True(wavesStarted > 1, "the level never reached its second wave");
        Assert.Equal(wavesStarted, heard.Count(SignalSounds.Horn));
        Assert.InRange(heard.Count(SignalSounds.Coin), 1, record.enemiesDestroyed);
        Assert.InRange(heard.Count(SignalSounds.Chime), 1, 16);
        var soundscape = new[] { SignalSounds.Horn, SignalSounds.Coin, SignalSounds.Chime, MusicSounds.BattleEarly, AmbienceSounds.Grass }.Select(c => c.Name);
        Assert.Empty(log.Intersect(soundscape));
        Assert.Contains(DefenceSounds.RifleShot.Name, log);
    }

    [Fact]
    public void Kills_that_land_together_pay_one_coin_tick()
    {
        using var driver = new GameDriver();
        var heard = new HeardSounds();
        driver.World.Audio.Sink = heard;
        driver.Run(OpenLevel(1) + "\nwait-until enemies[2] != null 60");
        var enemies = driver.World.FindAllWithTag(Tags.Enemy).Select(e => e.RequireComponent<EnemyMove>()).Take(3).ToList();

        foreach (var enemy in enemies)
        {
            enemy.demageThis(enemy.vitality + 1f);
        }
        driver.Frames(2);

        Assert.Equal(1, heard.Count(SignalSounds.Coin));
    }
}
