/*
 * Turns the process arguments into one object of settings that the rest of the launch reads. Parse
 * walks the arguments once from left to right, storing each value as soon as its own format and
 * range are accepted, and then RequireOptionsThatApply judges the combination, which can't be
 * known until the last argument is read. A wrong option surfaces as an ArgumentException whose
 * message is written for the person at the keyboard. Setters are private, so a caller gets a
 * finished object, and LaunchCheck and HeadlessRun rely on the combinations refused here. Asking
 * for help or the version ends parsing early and skips the combination checks.
 */
using System.Globalization;
using Gearhold.Desktop.Bench;
using Gearhold.Desktop.Bridge;
using Gearhold.Platform;

namespace Gearhold.Desktop;

/// <summary>The executable's options: gearhold [--headless] [--seed N] [--data-dir DIR] [--script FILE] [--out FILE] [--record FILE] [--speed K] [--size WxH] [--fullscreen] [--fps N] [--no-ads] [--help] [--version].</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Neither this line nor Help is built from the switch in Parse, so a new option has to be
    /// added in all three places.
    /// </summary>
    public const string Usage = "usage: Gearhold.Desktop [--headless] [--seed N] [--data-dir DIR] [--script FILE] [--out FILE] [--record FILE] [--speed K] [--size WxH] [--fullscreen] [--fps N] [--no-ads] [--help] [--version] | bench [--runs N] [--frames N] [--zoom F] [--part stress|frame [--crowd N]]";

    /// <summary>What the process exits with when an option is wrong or names something that cannot be used.</summary>
    public const int BadOptionExitCode = 2;

    /// <summary>
    /// The limit itself is accepted. The refusal message takes its number from here, but Help
    /// spells out "up to 100" as text, so change the two together.
    /// </summary>
    public const float MaxSpeed = 100f;

    /// <summary>
    /// After a full parse, true here means Script is set and that Bench, Fullscreen and FrameCap
    /// are not; an early return for help or version gives no such promise.
    /// </summary>
    public bool Headless { get; private set; }

    public ulong Seed { get; private set; } = 1;

    /// <summary>
    /// Null when not given; LaunchCheck then looks up the user's data folder instead, and tests
    /// that a folder can be written only when it was named here.
    /// </summary>
    public string? DataDirectory { get; private set; }

    public string? Script { get; private set; }

    /// <summary>
    /// Null while a script plays sends its dumps to standard output. Set, it implies a script and
    /// no bench.
    /// </summary>
    public string? Out { get; private set; }

    /// <summary>Where the session is written as a script that plays it again.</summary>
    public string? Record { get; private set; }

    public float Speed { get; private set; } = 1f;

    /// <summary>
    /// Width and Height are set together by --size, each from its lower limit (320 and 240) up to
    /// 8192.
    /// </summary>
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public bool Adverts { get; private set; } = true;

    /// <summary>The most frames a second the window draws; null keeps to the screen's refresh rate.</summary>
    public int? FrameCap { get; private set; }

    /// <summary>
    /// Set by the bare word bench, which may stand anywhere among the options: "--frames 100 bench"
    /// works as well as "bench --frames 100".
    /// </summary>
    public bool Bench { get; private set; }

    public int BenchFrames { get; private set; } = 600;

    /// <summary>How many times the bench measures each figure.</summary>
    public int BenchRuns { get; private set; } = 3;

    /// <summary>The zoom the bench battle is measured at, 0 widest to 1 closest; null keeps the script's.</summary>
    public float? BenchZoom { get; private set; }

    /// <summary>
    /// The one crowd <c>bench --part stress</c> measures, or the live enemies <c>bench --part frame</c> holds a plain
    /// level-10 battle at (one size of the window's curve); null for every size of the table, or the bench battle.
    /// </summary>
    public int? BenchCrowd { get; private set; }

    /// <summary>The one part of the bench a child process runs; null for the whole table.</summary>
    public string? BenchPart { get; private set; }

    /// <summary>Every option with one line each, for --help.</summary>
    public static readonly string Help = string.Join('\n',
        "Gearhold, a 3D tower-defence game.",
        "usage: Gearhold.Desktop [OPTIONS] | bench [--runs N] [--frames N] [--zoom F] | balance [OPTIONS]",
        "  --headless          play a --script without a window, sound or GPU, as fast as the machine allows",
        "  --seed N            every random draw comes from this seed: same seed and script, same game (default 1)",
        "  --data-dir DIR      where the saved game, settings, screenshots and replays live",
        "  --script FILE       play a scenario script (see docs/scenarios.md); exits 1 naming the line that failed",
        "  --out FILE          where the script's dumps go, one JSON object a line (default: standard output)",
        "  --record FILE       write the session as a script that plays it again with the same seed",
        "  --speed K           game time K times faster in the window (above 0, up to 100)",
        "  --size WxH          the window's size (default 1280x720)",
        "  --fullscreen        open on the whole screen (F11 or Alt+Enter switches while playing)",
        "  --fps N             draw at most N frames a second",
        "  --no-ads            no house adverts between levels",
        "  --help              this list",
        "  --version           the game's version",
        "  bench               measure the game against its budgets",
        "  --runs N            (bench) measure each figure N times and give the median (default 3)",
        "  --frames N          (bench) window frames measured (default 600)",
        "  --zoom F            (bench) measure the window's battle at zoom F, 0 the widest view to 1 the close view",
        "  --part stress       (bench) measure only the stress battles and their floor",
        "  --crowd N           (bench --part stress) measure only the stress battle of N enemies;",
        "                      (bench --part frame) hold a plain level-10 battle at N enemies and measure it at three zooms",
        "  balance             play levels headless and print the win table (balance --help lists its options)",
        "In the window: arrows or WASD pan, the wheel or + and - zoom, Tab speed, Space pause, Escape exit panel, F1-F4 boosters, 1-4 build, Q aircraft, M mute, F12 screenshot.");

    /// <summary>The game's version, as the build stamps it.</summary>
    public static string Version => BuildVersion.Text;

    /// <summary>--help or --version was asked for: print that and play nothing.</summary>
    public bool HelpAsked { get; private set; }

    public bool VersionAsked { get; private set; }

    /// <summary>Open on the whole screen.</summary>
    public bool Fullscreen { get; private set; }

    /// <summary>
    /// With no arguments this returns the defaults. Otherwise the first argument that can't be
    /// accepted throws, so no half-filled object reaches the caller.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var line = new CommandLine();
        // Holds option names as typed, not their values. It catches repeats during the loop and
        // later tells an option that was given from one left at its default.
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Moves i onto the value, so the loop's own increment then steps past it. For "--seed
            // 7" at i = 0, this returns "7" with i = 1 and the next round starts at 2. Call it
            // once per option, since a second call would swallow the following argument.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{arg} needs a value");
            // Add returns false for a name already seen. Values never get here because Value has
            // stepped over them, so "--script a --out a" is no repeat.
            if (!given.Add(arg))
            {
                throw new ArgumentException($"{InputText.Shorten(arg)} is given twice");
            }
            switch (arg)
            {
                case "--headless":
                    line.Headless = true;
                    break;
                case "--seed":
                    var seedText = Value();
                    // The unsigned parse refuses "-1" and anything above the maximum. The throw
                    // sits inside the conditional, so the property is assigned only when parsing
                    // succeeded.
                    line.Seed = ulong.TryParse(seedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
                        ? seed
                        : throw new ArgumentException($"--seed takes a whole number from 0 to {ulong.MaxValue}, not '{InputText.Shorten(seedText)}'");
                    break;
                case "--data-dir":
                    line.DataDirectory = Value();
                    break;
                case "--script":
                    line.Script = Value();
                    break;
                case "--out":
                    line.Out = Value();
                    break;
                case "--record":
                    line.Record = Value();
                    break;
                case "--speed":
                    // Past a hundred times, a drawn frame would owe the game thousands of steps.
                    var speedText = Value();
                    // The range test also turns away the special floats that TryParse accepts: NaN
                    // fails "above 0" and infinity fails the upper limit. With the invariant
                    // culture "1.5" reads the same on every machine and "1,5" is refused.
                    line.Speed = float.TryParse(speedText, NumberStyles.Float, CultureInfo.InvariantCulture, out var speed) && speed > 0 && speed <= MaxSpeed
                        ? speed
                        : throw new ArgumentException($"--speed takes a number above 0 and up to {MaxSpeed}, not '{InputText.Shorten(speedText)}'");
                    break;
                case "--size":
                    (line.Width, line.Height) = ParseSize(Value());
                    break;
                case "--fps":
                    var fpsText = Value();
                    line.FrameCap = int.TryParse(fpsText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var fps) && fps is >= 1 and <= 1000
                        ? fps
                        : throw new ArgumentException($"--fps takes a whole number from 1 to 1000, not '{InputText.Shorten(fpsText)}'");
                    break;
                // Returns at once, so later arguments go unread and "--headless --help" still gets
                // its help, although --headless without a script would be refused. A bad argument
                // standing before it throws all the same.
                case "--help" or "-h":
                    line.HelpAsked = true;
                    return line;
                case "--version":
                    line.VersionAsked = true;
                    return line;
                case "--fullscreen":
                    line.Fullscreen = true;
                    break;
                case "--no-ads":
                    line.Adverts = false;
                    break;
                case "bench":
                    line.Bench = true;
                    break;
                case "--frames":
                    line.BenchFrames = int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) && frames > 0
                        ? frames
                        : throw new ArgumentException("--frames takes a whole number above 0");
                    break;
                case "--runs":
                    line.BenchRuns = int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var runs) && runs is > 0 and <= 100
                        ? runs
                        : throw new ArgumentException("--runs takes a whole number from 1 to 100");
                    break;
                case "--zoom":
                    // Both ends are allowed, and NaN fails the range pattern.
                    line.BenchZoom = float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var zoom) && zoom is >= 0f and <= 1f
                        ? zoom
                        : throw new ArgumentException("--zoom takes a share from 0 (the widest view) to 1 (the close view)");
                    break;
                case "--part":
                    string part = Value();
                    // An "is ... or ..." pattern needs compile-time constants, so these part names
                    // must stay const. The match is exact, including case.
                    line.BenchPart = part is HeadlessBenchParts.StartUp or HeadlessBenchParts.WholeLevel or FrameBench.Part or RewindBench.Part or BenchCommand.StressPart
                        ? part
                        : throw new ArgumentException($"--part takes {HeadlessBenchParts.StartUp}, {HeadlessBenchParts.WholeLevel}, {FrameBench.Part}, {RewindBench.Part} or {BenchCommand.StressPart}");
                    break;
                case "--crowd":
                    // Zero passes here because the frame part accepts it; whether it suits the
                    // chosen part is settled after the loop, as --part may come later.
                    line.BenchCrowd = int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var crowd) && crowd is >= 0 and <= 100_000
                        ? crowd
                        : throw new ArgumentException("--crowd takes a whole number of enemies from 0 to 100000");
                    break;
                default:
                    throw new ArgumentException($"unknown option '{InputText.Shorten(arg)}'");
            }
        }
        // Has to follow the loop: in "--headless --script a.txt" the script is still unknown when
        // --headless is read.
        line.RequireOptionsThatApply(given);
        return line;
    }

    /// <summary>An option the chosen run would silently ignore is refused: the person meant something by it.</summary>
    private void RequireOptionsThatApply(HashSet<string> given)
    {
        if (!Bench)
        {
            // Looks at the names given rather than the values, because "--frames 600" leaves
            // BenchFrames equal to its default and would otherwise pass unnoticed.
            foreach (var benchOnly in new[] { "--frames", "--runs", "--part", "--zoom", "--crowd" })
            {
                if (given.Contains(benchOnly))
                {
                    throw new ArgumentException($"{benchOnly} only applies to bench");
                }
            }
        }
        // A crowd without bench was refused just above, so this catches a bench with another part
        // or with none.
        if (BenchCrowd is not null && BenchPart != BenchCommand.StressPart && BenchPart != FrameBench.Part)
        {
            throw new ArgumentException($"--crowd only applies to bench --part {BenchCommand.StressPart} or --part {FrameBench.Part}");
        }
        if (BenchCrowd == 0 && BenchPart == BenchCommand.StressPart)
        {
            throw new ArgumentException($"--crowd takes a whole number of enemies from 1 with --part {BenchCommand.StressPart}");
        }
        if (Bench && Headless)
        {
            throw new ArgumentException("bench measures the window; --headless does not apply to it");
        }
        // A bench is refused even with a script, since LaunchCheck returns for a bench before
        // opening any output and the file would never be written.
        if (Out is not null && (Script is null || Bench))
        {
            throw new ArgumentException("--out only applies to a run with --script (it is where the script's dumps go)");
        }
        if (Bench && Record is not null)
        {
            throw new ArgumentException("--record does not apply to bench");
        }
        if (Headless && Fullscreen)
        {
            throw new ArgumentException("--fullscreen needs a window; a headless run opens none");
        }
        if (Headless && FrameCap is not null)
        {
            throw new ArgumentException("--fps caps the window's frames; a headless run draws none");
        }
        // HeadlessRun uses the script's commands and dumps without a null check and depends on
        // this refusal.
        if (Headless && Script is null)
        {
            throw new ArgumentException("--headless needs --script FILE: without a window there is nobody to play");
        }
    }

    private static (int, int) ParseSize(string text)
    {
        // Either case of the letter separates, so "1920X1080" gives 1920 and 1080. "800" yields
        // one part and "800x600x2" three, and both fail the count below; "x600" yields an empty
        // width, which fails to parse.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h)
            && w >= 320 && h >= 240 && w <= 8192 && h <= 8192)
        {
            return (w, h);
        }
        throw new ArgumentException($"--size takes WIDTHxHEIGHT, from 320x240 to 8192x8192, not '{InputText.Shorten(text)}'");
    }
}
