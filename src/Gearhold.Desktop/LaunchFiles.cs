using Gearhold.Scenarios;

namespace Gearhold.Desktop;

/// <summary>
/// What the command line names, read and opened once before the game is built: the script's lines, and
/// the outputs its dumps and the recording go to. Read once, a script is played as it was checked,
/// even when the game rewrites that file (the last session's script) as it starts.
/// </summary>
public sealed class LaunchFiles : IDisposable
{
    /// <summary>The script's lines; null when no script is played.</summary>
    public List<ScriptCommand>? Commands { get; init; }

    /// <summary>Where the dumps go (the --out file, else standard output); null when no script is played.</summary>
    public FailSafeWriter? Dumps { get; init; }

    /// <summary>The --record file; null when the session is not recorded.</summary>
    public FailSafeWriter? Record { get; init; }

    /// <summary>A run whose dumps were cut short by the disk exits with this, though it played to its end.</summary>
    public int ExitCode => Dumps is { Failed: true } ? 1 : 0;

    public void Dispose()
    {
        Dumps?.Dispose();
        Record?.Dispose();
    }
}
