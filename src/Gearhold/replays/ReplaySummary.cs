using System.Globalization;
using System.Text.RegularExpressions;
using Gearhold.Scenarios;

namespace Gearhold;

/// <summary>
/// What the replays list shows of a saved replay, and what playing it again needs, read from the comments of
/// its script and its file's time (the date it was saved): the seed and screen size of its header, the build that made it, and the lines "Save replay"
/// writes at its end (the level, difficulty, outcome and length, and the figures of the game there). A
/// replay saved before those lines were written still lists: what it does not say is null.
/// </summary>
public sealed partial record ReplaySummary(string FileName, int? Level, int? Difficulty, string? Outcome, DateTime Saved, long Frames,
    string? Version, string? EndFigures, ulong Seed, int Width, int Height, bool Adverts)
{
    public const string MadeByPrefix = "# Made by Gearhold ";
    private const string ReplayPrefix = "# Replay: ";
    private const string EndsPrefix = "# Ends at: ";

    public static readonly IReadOnlyList<string> DifficultyNames = new[] { "Easy", "Normal", "Hard" };

    /// <summary>The replay's length in seconds of frames, as a replay's timeline counts it.</summary>
    public double Seconds => Frames * Platform.GameClock.FixedDelta;

    /// <summary>The header line that names the build a recording was made by.</summary>
    public static string MadeByLine() => MadeByPrefix + BuildVersion.Text + ".";

    /// <summary>The lines "Save replay" ends a replay with: what the list shows of it, and the figures a replay of it must come back to.</summary>
    public static string Trailer(int level, int difficulty, bool won, long frames, string figures) =>
        string.Create(CultureInfo.InvariantCulture, $"{ReplayPrefix}level {level}, difficulty {difficulty}, {(won ? "won" : "lost")}, {frames} frames\n")
        + EndsPrefix + figures + "\n";

    public static ReplaySummary Read(string fileName, string script, DateTime fileTimeUtc)
    {
        int? level = null, difficulty = null;
        string? outcome = null, version = null, figures = null;
        long? frames = null;
        ulong seed = 1;
        int width = 1280, height = 720;
        bool adverts = true;
        foreach (var raw in script.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (!line.StartsWith('#'))
            {
                continue;
            }
            if (line.StartsWith(MadeByPrefix, StringComparison.Ordinal))
            {
                version = line[MadeByPrefix.Length..].TrimEnd('.');
            }
            else if (line.StartsWith(EndsPrefix, StringComparison.Ordinal))
            {
                figures = line[EndsPrefix.Length..];
            }
            else if (ReplayLine().Match(line) is { Success: true } m)
            {
                level = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
                difficulty = int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                outcome = m.Groups[3].Value;
                frames = long.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture);
            }
            else if (HeaderLine().Match(line) is { Success: true } h)
            {
                seed = ulong.TryParse(h.Groups[1].Value, CultureInfo.InvariantCulture, out var s) ? s : seed;
                width = int.Parse(h.Groups[2].Value, CultureInfo.InvariantCulture);
                height = int.Parse(h.Groups[3].Value, CultureInfo.InvariantCulture);
                adverts = !line.Contains(" --no-ads", StringComparison.Ordinal);
            }
        }
        level ??= FileLevel().Match(fileName) is { Success: true } f ? int.Parse(f.Groups[1].Value, CultureInfo.InvariantCulture) : null;
        return new ReplaySummary(fileName, level, difficulty, outcome, fileTimeUtc, frames ?? FramesOf(script), version, figures, seed, width, height, adverts);
    }

    /// <summary>
    /// The frames a recording takes to play, as its lines count them: the gaps between actions, a drag's
    /// frames, two for a tap and one for a key or a turn of the wheel; its other lines take none. A script that
    /// cannot be read counts none.
    /// </summary>
    public static long FramesOf(string script)
    {
        try
        {
            long frames = 0;
            foreach (var c in ScriptParser.Parse(script))
            {
                var verb = ScriptVerbs.Named(c.Verb);
                frames += verb == ScriptVerbs.Frames ? c.Count(0, 0, ScriptLimits.MaxFrames)
                    : verb == ScriptVerbs.Finger ? (c.Args.Count > 3 ? c.Count(3, 1, ScriptLimits.MaxFrames) : 1)
                    : verb == ScriptVerbs.Tap ? 2
                    : verb == ScriptVerbs.Key || verb == ScriptVerbs.Wheel ? 1
                    : 0;
            }
            return frames;
        }
        catch (ScriptException)
        {
            return 0;
        }
    }

    [GeneratedRegex(@"^# Replay: level (\d{1,4}), difficulty (\d), (won|lost), (\d{1,12}) frames$")]
    private static partial Regex ReplayLine();

    [GeneratedRegex(@"^#\s+--seed (\d{1,20}) --size (\d{1,5})x(\d{1,5})")]
    private static partial Regex HeaderLine();

    [GeneratedRegex(@"^level(\d{1,4})-")]
    private static partial Regex FileLevel();
}
