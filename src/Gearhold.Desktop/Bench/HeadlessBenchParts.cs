using Gearhold.Balance;

namespace Gearhold.Desktop.Bench;

/// <summary>The parts of the bench that a child process plays headless, each reporting one line of figures.</summary>
public static class HeadlessBenchParts
{
    public const string StartUp = "startup";
    public const string WholeLevel = "level";

    public static int Run(string part, Game game)
    {
        switch (part)
        {
            case StartUp:
                game.World.RunFrame();
                Console.WriteLine(BenchReport.Format(("startup_ms", ProcessFigures.MillisecondsSinceStart()), ("peak_mb", ProcessFigures.PeakResidentMegabytes())));
                return 0;
            case WholeLevel:
                // The balance runner plays in a world of its own, from the title screen to the end panel.
                var result = BalanceRun.Play(new BalanceJob(BalanceStrategy.GreedyName, 0, StressBattle.Level, StressBattle.Level, 1)).Single();
                Console.WriteLine(BenchReport.Format(("game_s", result.Minutes * 60.0), ("won", result.Won ? 1 : 0), ("peak_mb", ProcessFigures.PeakResidentMegabytes())));
                return 0;
            default:
                Console.Error.WriteLine($"gearhold: bench: unknown part '{part}'");
                return 2;
        }
    }
}
