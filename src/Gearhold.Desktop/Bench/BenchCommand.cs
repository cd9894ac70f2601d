using System.Globalization;
using Gearhold.Desktop.Bridge;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// <c>gearhold bench</c>: measures the game against its budgets and prints one table. The stress battle and
/// its floor run in this process; the whole level, the start-ups and the window frame each run in fresh
/// processes of this executable, several times, and every figure is the median of the runs with their spread.
/// </summary>
public static class BenchCommand
{
    public static readonly int[] CrowdSizes = { 250, 500, 1000, 2000, Largest };

    /// <summary>The crowd the growth beyond 2,000 is read at.</summary>
    private const int Largest = 10_000;

    /// <summary>The crowd the single-figure budgets are read at.</summary>
    private const int Reference = 1000;

    /// <summary>The part that measures the stress battles and their floor alone, in this process.</summary>
    public const string StressPart = "stress";

    public static int Run(CommandLine options)
    {
        var log = Console.Error;
        var rows = new List<BenchRow>();
        AddStressRows(rows, MeasureStress(CrowdSizes, options.BenchRuns, log));

        log.WriteLine("bench: level 10 played headless, start-up and memory ...");
        var levels = Repeat(options.BenchRuns, () => BenchChild.Run(HeadlessBenchParts.WholeLevel, Array.Empty<string>(), log));
        var startUps = Repeat(options.BenchRuns, () => BenchChild.Run(HeadlessBenchParts.StartUp, Array.Empty<string>(), log));
        var speed = Spread.Of(levels.Select(f => f["game_s"] / f["wall_s"]));
        rows.Add(new BenchRow("level 10 played headless (greedy), whole process", ">= 1000x real time", speed.Text("0") + "x", Held(speed, s => s >= 1000)));

        log.WriteLine("bench: the rewind to each level's last wave ...");
        var rewindRuns = Repeat(options.BenchRuns, () => BenchChild.Run(RewindBench.Part, Array.Empty<string>(), log));
        var rewinds = Spread.Of(rewindRuns.Select(f => f["rewind_s"]));
        rows.Add(new BenchRow("rewind to the last wave, worst of the ten levels", "<= 1 s", rewinds.Text("0.00") + " s", Held(rewinds, s => s <= 1)));
        // A rewind replays the session from its start: after the other nine levels, level 10's takes them all again.
        var sessionRewinds = Spread.Of(rewindRuns.Select(f => f["rewind_session_s"]));
        rows.Add(new BenchRow("rewind to level 10's last wave after the ten levels in one session", "-", sessionRewinds.Text("0.00") + " s", null));

        List<Dictionary<string, double>> frames = new();
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (display)
        {
            log.WriteLine("bench: the window frame ...");
            var frameArguments = new List<string> { "--frames", options.BenchFrames.ToString(CultureInfo.InvariantCulture) };
            if (options.BenchZoom is { } zoom)
            {
                frameArguments.AddRange(new[] { "--zoom", zoom.ToString("R", CultureInfo.InvariantCulture) });
            }
            frames = Repeat(options.BenchRuns, () => BenchChild.Run(FrameBench.Part, frameArguments, log));
        }
        AddFrameRows(rows, frames, display, options.BenchZoom is { } at ? $"bench battle at zoom {at.ToString("0.##", CultureInfo.InvariantCulture)}" : "bench battle");

        var headlessStart = Spread.Of(startUps.Select(f => f["startup_ms"] / 1000.0));
        var windowStart = Spread.Of(frames.Select(f => f["startup_ms"] / 1000.0));
        rows.Add(new BenchRow("start-up headless, to the first fixed step", "<= 0.5 s", headlessStart.Text("0.00") + " s", Held(headlessStart, s => s <= 0.5)));
        rows.Add(new BenchRow("start-up window, to the first drawn frame", "<= 1.5 s", windowStart.Text("0.00") + " s", Held(windowStart, s => s <= 1.5)));
        var headlessPeak = Spread.Of(levels.Select(f => f["peak_mb"]));
        var windowPeak = Spread.Of(frames.Select(f => f["peak_mb"]));
        rows.Add(new BenchRow("peak memory headless (level 10)", "<= 100 MB", headlessPeak.Text("0") + " MB", Held(headlessPeak, s => s <= 100)));
        rows.Add(new BenchRow("peak memory window (bench battle)", "<= 250 MB", windowPeak.Text("0") + " MB", Held(windowPeak, s => s <= 250)));
        rows.Add(new BenchRow("peak memory of this process (stress battles up to 2,000)", "-", ProcessFigures.PeakResidentMegabytes().ToString("0", CultureInfo.InvariantCulture) + " MB", null));

        Console.WriteLine();
        BenchRow.Print(Console.Out, rows);
        Console.WriteLine();
        Console.WriteLine($"Medians over {options.BenchRuns} runs, lowest and highest in brackets.");
        return 0;
    }

    /// <summary>
    /// <c>bench --part stress</c>: the stress battles' tables and rows, or with <c>--crowd N</c> the tables of that
    /// one crowd, which is the way to study one size (under a profiler, say).
    /// </summary>
    public static int RunStress(CommandLine options)
    {
        var stress = MeasureStress(options.BenchCrowd is { } crowd ? new[] { crowd } : CrowdSizes, options.BenchRuns, Console.Error);
        if (options.BenchCrowd is null)
        {
            var rows = new List<BenchRow>();
            AddStressRows(rows, stress);
            Console.WriteLine();
            BenchRow.Print(Console.Out, rows);
        }
        return 0;
    }

    private static Dictionary<int, StressMeasurement> MeasureStress(IEnumerable<int> crowds, int runs, TextWriter log)
    {
        var stress = new Dictionary<int, StressMeasurement>();
        foreach (int enemies in crowds)
        {
            log.WriteLine($"bench: stress battle with {enemies} enemies ...");
            stress[enemies] = StressMeasurement.Run(enemies, runs);
        }
        PrintStressDetails(stress);
        return stress;
    }

    private static void AddStressRows(List<BenchRow> rows, Dictionary<int, StressMeasurement> stress)
    {
        var reference = stress[Reference];
        var bytes = Spread.Of(stress.Values.SelectMany(s => s.Battle.Select(b => b.BytesPerStep)));
        rows.Add(new BenchRow("bytes allocated per fixed step, stress battle (all sizes, enemies dying and replaced)", "0", bytes.Text("0.#") + " B", Held(bytes, b => b == 0)));
        int collections = stress.Values.Sum(s => s.Collections);
        rows.Add(new BenchRow("garbage collections during the measured steps", "0", collections.ToString(CultureInfo.InvariantCulture), collections == 0));
        rows.Add(new BenchRow($"step, {Reference:N0} enemies, median", "<= 1 ms", reference.Median.Text("0.000") + " ms", Held(reference.Median, m => m <= 1)));
        rows.Add(new BenchRow($"step, {Reference:N0} enemies, p99", "<= 3 ms", reference.P99.Text("0.000") + " ms", Held(reference.P99, m => m <= 3)));
        rows.Add(new BenchRow($"step, {Reference:N0} enemies, worst", "-", reference.Worst.Text("0.000") + " ms", null));
        foreach (int enemies in new[] { Reference, 2 * Reference })
        {
            var ratio = stress[enemies].RatioToFloor;
            rows.Add(new BenchRow($"step against the hand-written floor, {enemies:N0} enemies", "<= 3x", ratio.Text("0.0") + "x", Held(ratio, r => r <= 3)));
        }
        var growth = Spread.Of(stress[2000].Battle.Zip(reference.Battle, (b, a) => b.MedianMs / a.MedianMs));
        rows.Add(new BenchRow("growth 1,000 -> 2,000 enemies", "<= 2.2x", growth.Text("0.00") + "x", Held(growth, g => g <= 2.2)));
        var largest = stress[Largest];
        rows.Add(new BenchRow($"step, {Largest:N0} enemies, median", "-", largest.Median.Text("0.000") + " ms", null));
        // Per doubling: the whole growth to the power of one over the doublings between the two crowds.
        double doublings = Math.Log2(Largest / 2000.0);
        var perDoubling = Spread.Of(largest.Battle.Zip(stress[2000].Battle, (b, a) => Math.Pow(b.MedianMs / a.MedianMs, 1 / doublings)));
        rows.Add(new BenchRow($"growth per doubling 2,000 -> {Largest:N0} enemies", "<= 2.1x", perDoubling.Text("0.00") + "x", Held(perDoubling, g => g <= 2.1)));
    }

    private static void AddFrameRows(List<BenchRow> rows, List<Dictionary<string, double>> frames, bool display, string battle)
    {
        if (frames.Count == 0)
        {
            string why = display ? "the window part failed" : "no display: run under xvfb-run";
            rows.Add(new BenchRow($"window frame, {battle}, 1280x720", ">= 60 fps median and p99", why, null));
            return;
        }
        var median = Spread.Of(frames.Select(f => f["median_ms"]));
        var p99 = Spread.Of(frames.Select(f => f["p99_ms"]));
        var ratio = Spread.Of(frames.Select(f => f["median_ms"] / f["raw_median_ms"]));
        var calls = Spread.Of(frames.Select(f => f["draw_calls_max"]));
        var bytes = Spread.Of(frames.Select(f => f["bytes_per_frame"]));
        var drawBytes = Spread.Of(frames.Select(f => f["draw_bytes_per_frame"]));
        rows.Add(new BenchRow($"window frame, {battle}, 1280x720, median", "<= 16.7 ms", median.Text("0.0") + " ms", Held(median, m => m <= 1000.0 / 60)));
        rows.Add(new BenchRow($"window frame, {battle}, 1280x720, p99", "<= 16.7 ms", p99.Text("0.0") + " ms", Held(p99, m => m <= 1000.0 / 60)));
        rows.Add(new BenchRow("raw draw of the same meshes, median", "-", Spread.Of(frames.Select(f => f["raw_median_ms"])).Text("0.0") + " ms", null));
        rows.Add(new BenchRow("window frame against the raw draw", "<= 1.3x", ratio.Text("0.00") + "x", Held(ratio, r => r <= 1.3)));
        rows.Add(new BenchRow("draw calls per frame, most", "<= 250", calls.Text("0"), Held(calls, c => c <= 250)));
        rows.Add(new BenchRow("bytes allocated per frame, whole loop", "0", bytes.Text("0") + " B", Held(bytes, b => b == 0)));
        var warmUp = Spread.Of(frames.Select(f => f["warmup_s"]));
        bool settled = frames.All(f => f["warmup_settled"] == 1);
        rows.Add(new BenchRow("bench battle played on before measuring, until its pools and chunks held (game time)", "-", warmUp.Text("0.0") + " s" + (settled ? string.Empty : ", still growing"), null));
        var built = Spread.Of(frames.Select(f => f["built_while_measured"]));
        rows.Add(new BenchRow("instances and chunks built while the frames were measured", "-", built.Text("0"), null));
        rows.Add(new BenchRow("bytes allocated per frame, drawing alone", "0", drawBytes.Text("0") + " B", Held(drawBytes, b => b == 0)));
    }

    private static void PrintStressDetails(Dictionary<int, StressMeasurement> stress)
    {
        Console.WriteLine("Stress battle, level 10, 8 towers of each kind at level 4, per fixed step:");
        Console.WriteLine("| enemies | warm-up | median ms | p99 ms | worst ms | floor ms | ratio | bytes |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (var s in stress.Values)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {s.Enemies} | {s.WarmUp.Text} | {s.Median.Text("0.000")} | {s.P99.Text("0.000")} | {s.Worst.Text("0.00")} | {s.FloorMedian.Text("0.0000")} | {s.RatioToFloor.Text("0.0")} | {s.Bytes.Text("0")} |"));
        }
        Console.WriteLine();
        Console.WriteLine("The work of a step, battle / floor: queries and enemies replaced per step; wrecks, shots in flight, particles and tanks live:");
        Console.WriteLine("| enemies | queries | replaced | wrecks | shots | particles | tanks |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        foreach (var s in stress.Values)
        {
            var (b, f) = (s.BattleWork, s.FloorWork);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {s.Enemies} | {b.Queries:0.0} / {f.Queries:0.0} | {b.Replaced:0.00} / {f.Replaced:0.00} | {b.Wrecks:0} / {f.Wrecks:0} | {b.Shots:0} / {f.Shots:0} | {b.Particles:0} / {f.Particles:0} | {b.Tanks:0.0} / {f.Tanks:0.0} |"));
        }
        Console.WriteLine();
    }

    private static bool? Held(Spread spread, Func<double, bool> within) => spread.Runs == 0 ? null : within(spread.Median);

    private static List<Dictionary<string, double>> Repeat(int runs, Func<Dictionary<string, double>?> part)
    {
        var results = new List<Dictionary<string, double>>();
        for (int i = 0; i < runs; i++)
        {
            if (part() is { } figures)
            {
                results.Add(figures);
            }
        }
        return results;
    }
}
