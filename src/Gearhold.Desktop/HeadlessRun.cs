using Gearhold.Scenarios;

namespace Gearhold.Desktop;

/// <summary>Runs the game without a window, driven by a script, and writes its dumps.</summary>
public static class HeadlessRun
{
    public static int Run(LaunchFiles files, Game game, Action<Game> rewound)
    {
        // The command line makes sure a headless run has a script: without a window there is nobody to play.
        var runner = new ScenarioRunner(game, files.Commands!, files.Dumps!) { Notes = Console.Error };
        runner.Rewound += rewound;
        runner.RunHeadless();
        return files.ExitCode;
    }
}
