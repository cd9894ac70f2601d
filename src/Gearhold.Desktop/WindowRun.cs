namespace Gearhold.Desktop;

/// <summary>Runs the game in a window.</summary>
public static class WindowRun
{
    public static int Run(CommandLine options, Game game)
    {
        _ = options;
        _ = game;
        Console.Error.WriteLine("gearhold: the window is not built yet; run with --headless --script FILE.");
        return 2;
    }
}
