using Gearhold.Scenarios;

namespace Gearhold.Desktop;

/// <summary>Runs the game without a window, driven by a script, and writes its dumps.</summary>
public static class HeadlessRun
{
    public static int Run(CommandLine options, Game game)
    {
        // The command line makes sure a headless run has a script: without a window there is nobody to play.
        var commands = ScriptFile.Read(options.Script!);
        using var output = ScriptFile.OpenOutput(options.Out);
        var runner = new ScenarioRunner(game, commands, output) { Notes = Console.Error };
        runner.RunHeadless();
        return 0;
    }
}
