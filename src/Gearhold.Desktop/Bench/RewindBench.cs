using System.Diagnostics;
using System.Globalization;
using Gearhold.Scenarios;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// The rewind to each level's last wave, the longest a rewind of that level can replay: every level is played
/// from the title screen to its last wave with every spot built and a strong city hall, then rewound there, and the rewind timed.
/// </summary>
public static class RewindBench
{
    public const string Part = "rewind";

    public static int MeasureLastWaves(TextWriter log)
    {
        double worst = 0;
        for (int level = 1; level <= LevelLayouts.All.Count(); level++)
        {
            // Drawn, as a window's game is: its replay is made alike.
            var game = Game.Create(new GameOptions { Seed = 1, Adverts = false });
            Play(game, "pref numScene 10\npref difficulty 0\npref levelCastle 10\nwait 1\npress buttonContinue\nwait 1\npress ButtonClose\nwait 0.7\n");
            BuildEverySpot(game, level);
            int last = game.Behaviour<WaveCreate>().numberMaxWave;
            Play(game, $"wait-until texts.textWave contains \"Wave {last} (\" 3600\nwait 1\n");
            var clock = Stopwatch.StartNew();
            var (_, refusal) = Rewinder.Rewind(game, last);
            double seconds = clock.Elapsed.TotalSeconds;
            if (refusal is not null)
            {
                log.WriteLine($"bench: level {level}: the rewind was refused: {refusal}");
                return 1;
            }
            log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench: level {level}, rewind to wave {last}: {seconds:0.000} s"));
            worst = Math.Max(worst, seconds);
        }
        if (RewindAfterEveryLevel(log) is not { } session)
        {
            return 1;
        }
        Console.WriteLine(BenchReport.Format(("rewind_s", worst), ("rewind_session_s", session)));
        return 0;
    }

    /// <summary>
    /// The ten levels won one after another in one session, then level 10 rewound to its last wave: a rewind
    /// replays the session from its start, so the levels played before it all count; null when refused.
    /// </summary>
    private static double? RewindAfterEveryLevel(TextWriter log)
    {
        var game = Game.Create(new GameOptions { Seed = 1, Adverts = false });
        Play(game, "pref numScene 10\npref difficulty 0\npref levelCastle 10\nwait 1\npress buttonContinue\nwait 1\npress ButtonClose\nwait 0.7\n");
        int levels = LevelLayouts.All.Count();
        for (int level = 1; level <= levels; level++)
        {
            BuildEverySpot(game, level);
            if (level < levels)
            {
                Play(game, "wait-until visible contains RestartScenario 3600\npress RestartScenario\nwait 1\n");
            }
        }
        int last = game.Behaviour<WaveCreate>().numberMaxWave;
        Play(game, $"wait-until texts.textWave contains \"Wave {last} (\" 3600\nwait 1\n");
        double played = game.World.Clock.Time;
        var clock = Stopwatch.StartNew();
        var (_, refusal) = Rewinder.Rewind(game, last);
        double seconds = clock.Elapsed.TotalSeconds;
        if (refusal is not null)
        {
            log.WriteLine($"bench: the session of every level: the rewind was refused: {refusal}");
            return null;
        }
        log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench: every level in one session ({played:0} s of game), rewind to level {levels}'s wave {last}: {seconds:0.000} s"));
        return seconds;
    }

    /// <summary>The level opened from the map, the purse filled, and every spot built with rockets and cannons in turn.</summary>
    private static void BuildEverySpot(Game game, int level)
    {
        Play(game, $"press Level{level}\nwait 2\ngold 1000000\n");
        int spots = game.World.FindAllWithTag(Tags.Spot).Count;
        Play(game, string.Concat(Enumerable.Range(0, spots).Select(i => i % 2 == 0 ? "touch-tag Empty 0\npress buttonRocket\n" : "touch-tag Empty 0\npress buttonCannon\n")));
    }

    private static void Play(Game game, string script) =>
        new ScenarioRunner(game, ScriptParser.Parse(script), TextWriter.Null).RunHeadless();
}
