/*
 * Chooses one way to run from the command line and turns its outcome into the process's exit code.
 * The balance commands are matched on the first argument alone and return before the general
 * options are parsed. Otherwise help and version answer first, the launch files are checked next,
 * and the bench parts that do without the game built here branch off. Only then is a game created
 * and played, headless or in a window.
 */
using Gearhold;
using Gearhold.Desktop;
using Gearhold.Desktop.Balance;
using Gearhold.Desktop.Bench;
using Gearhold.Platform;
using Gearhold.Scenarios;

if (args.Length > 0 && args[0] == BalanceWorker.Command)
{
    return BalanceWorker.Run(Console.In, Console.Out);
}
if (args.Length > 0 && args[0] == BalanceCommand.Command)
{
    BalanceOptions balance;
    try
    {
        // The command word is cut off, so the parser sees only what follows it; an empty array
        // when nothing does.
        balance = BalanceOptions.Parse(args[1..]);
    }
    catch (ArgumentException e)
    {
        Console.Error.WriteLine($"gearhold: {e.Message}");
        Console.Error.WriteLine(BalanceOptions.Usage);
        return 2;
    }
    return BalanceCommand.Run(balance, Console.Out, Console.Error);
}

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"gearhold: {e.Message} ({CommandLine.Usage})");
    return CommandLine.BadOptionExitCode;
}

if (options.HelpAsked)
{
    Console.WriteLine(CommandLine.Help);
    return 0;
}
if (options.VersionAsked)
{
    Console.WriteLine($"Gearhold {CommandLine.Version}");
    return 0;
}

LaunchFiles files;
try
{
    files = LaunchCheck.Require(options);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"gearhold: {e.Message}");
    return CommandLine.BadOptionExitCode;
}
catch (ScriptException e)
{
    Console.Error.WriteLine($"gearhold: script {InputText.Shorten(options.Script ?? "of the bench")}: {e.Message}");
    return 1;
}

// Disposed on each return below, and only after the closing finally block has called Finish on a
// recorder that may hold one of these files as its output.
using var opened = files;
if (options.Bench && options.BenchPart is null)
{
    return BenchCommand.Run(options);
}
if (options.BenchPart == BenchCommand.StressPart)
{
    return BenchCommand.RunStress(options);
}
if (options.BenchPart == HeadlessBenchParts.WholeLevel)
{
    return HeadlessBenchParts.PlayWholeLevel();
}
if (options.BenchPart == RewindBench.Part)
{
    return RewindBench.MeasureLastWaves(Console.Error);
}

Game game;
try
{
    var dataFolder = SaveFolder.Choose(options.DataDirectory, out var noDataFolder);
    game = Game.Create(new GameOptions
    {
        Seed = options.Seed,
        DataDirectory = dataFolder,
        NoDataDirectoryReason = noDataFolder,
        ScreenWidth = options.Width,
        ScreenHeight = options.Height,
        Adverts = options.Adverts,
        Notice = message => Console.Error.WriteLine($"gearhold: {message}"),
    });
}
catch (ContentException e)
{
    Console.Error.WriteLine($"gearhold: bad game content: {e.Message}");
    return 2;
}

if (files.Record is { } record)
{
    game.Behaviour<ReplayRecorder>().Output = record;
}

// Both runs get a callback that reassigns game, so the finally block reaches the recorder of
// whichever game is current at the end, also when an exception ends the run.
try
{
    if (options.BenchPart == HeadlessBenchParts.StartUp)
    {
        return HeadlessBenchParts.MeasureStartUp(game);
    }
    // A rewind puts a replayed game in the first one's place; the session ends with that one.
    return options.Headless ? HeadlessRun.Run(files, game, g => game = g) : WindowRun.Run(options, files, game, g => game = g);
}
catch (ScriptException e)
{
    Console.Error.WriteLine($"gearhold: script {InputText.Shorten(options.Script ?? "of the bench")}: {e.Message}");
    return 1;
}
finally
{
    // The last session's script in the data folder ends where the session did, as a --record file does.
    game.Behaviour<ReplayRecorder>().Finish();
}
