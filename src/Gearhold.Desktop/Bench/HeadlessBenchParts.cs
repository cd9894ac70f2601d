namespace Gearhold.Desktop.Bench;

/// <summary>The parts of the bench that a child process plays headless, each reporting one line of figures.</summary>
public static class HeadlessBenchParts
{
    public const string StartUp = "startup";
    public const string WholeLevel = "level";

    /// <summary>Game time after which a level that has not ended is cut short.</summary>
    private const double LevelLimitSeconds = 1800;

    public static int Run(string part, Game game)
    {
        switch (part)
        {
            case StartUp:
                game.World.RunFrame();
                Console.WriteLine(BenchReport.Format(("startup_ms", ProcessFigures.MillisecondsSinceStart()), ("peak_mb", ProcessFigures.PeakResidentMegabytes())));
                return 0;
            case WholeLevel:
                var player = new GreedyPlayer(game, StressBattle.Level);
                double played = player.Play(LevelLimitSeconds);
                Console.WriteLine(BenchReport.Format(("game_s", played), ("peak_mb", ProcessFigures.PeakResidentMegabytes())));
                return 0;
            default:
                Console.Error.WriteLine($"gearhold: bench: unknown part '{part}'");
                return 2;
        }
    }
}
