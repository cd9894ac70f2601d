using Gearhold.Balance;

namespace Gearhold.Desktop.Bench;

/// <summary>The parts of the bench that a child process plays headless, each reporting one line of figures.</summary>
public static class HeadlessBenchParts
{
    public const string StartUp = "startup";
    public const string WholeLevel = "level";

    /// <summary>
    /// Level 10 as the balance runner plays it, from the title screen to the end panel in a world of its own;
    /// the process builds no other game first, so its wall time is the level's.
    /// </summary>
    public static int PlayWholeLevel()
    {
        var result = BalanceRun.Play(new BalanceJob(BalanceStrategy.GreedyName, 0, StressBattle.Level, StressBattle.Level, 1)).Single();
        Console.WriteLine(BenchReport.Format(("game_s", result.Minutes * 60.0), ("won", result.Won ? 1 : 0), ("peak_mb", ProcessFigures.PeakResidentMegabytes())));
        return 0;
    }

    /// <summary>The start-up part: the game already built, its first frame run.</summary>
    public static int MeasureStartUp(Game game)
    {
        game.World.RunFrame();
        Console.WriteLine(BenchReport.Format(("startup_ms", ProcessFigures.MillisecondsSinceStart()), ("peak_mb", ProcessFigures.PeakResidentMegabytes())));
        return 0;
    }
}
