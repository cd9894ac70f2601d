/*
 * Measures the game and sets the figures against budgets. Run times the stress battles in this
 * process, then starts one BenchChild per sample for the other parts, collects the rows in the
 * order they are printed and prints them last. A child's sample is a dictionary from figure name
 * to number, so the names read here must match the ones the parts report. Spread.Of gathers the
 * samples of one figure, and Held turns the spread's median into a verdict. RunStress uses the
 * stress half alone.
 */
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
    /// <summary>
    /// AddStressRows looks up 1,000, 2,000 and Largest by key, so these three must stay in the list
    /// or it throws.
    /// </summary>
    public static readonly int[] CrowdSizes = { 250, 500, 1000, 2000, Largest };

    /// <summary>The crowd the growth beyond 2,000 is read at.</summary>
    private const int Largest = 10_000;

    /// <summary>The live enemies of the window's curve, from towers alone to the largest stress crowd.</summary>
    public static readonly int[] CurveSizes = { 0, 50, 100, 200, 500, 1000, 2000 };

    /// <summary>The crowd the frame's p99 budget is read at (middle zoom), and the one its median budget is.</summary>
    private const int P99Crowd = 200;
    /// <summary>
    /// This crowd, P99Crowd and MemoryCrowd are looked up among the measured CurveSizes. One that
    /// is missing there gives an empty spread and a row without a verdict, not an exception.
    /// </summary>
    private const int MedianCrowd = 500;

    /// <summary>The crowd the window's memory budget is read at.</summary>
    private const int MemoryCrowd = 1000;

    /// <summary>
    /// An index into FrameBench.CurveZooms, not a zoom factor; it completes figure names such as
    /// "p99_ms_z1".
    /// </summary>
    private const int MiddleZoom = 1;

    /// <summary>The crowd the single-figure budgets are read at.</summary>
    private const int Reference = 1000;

    /// <summary>The part that measures the stress battles and their floor alone, in this process.</summary>
    public const string StressPart = "stress";

    public static int Run(CommandLine options)
    {
        // Progress goes to standard error, so standard output holds only the tables and can be
        // redirected.
        var log = Console.Error;
        var rows = new List<BenchRow>();
        AddStressRows(rows, MeasureStress(CrowdSizes, options.BenchRuns, log));

        log.WriteLine("bench: level 10 played headless, start-up and memory ...");
        // Both lists may be shorter than BenchRuns, or empty, since Repeat leaves out failed runs.
        var levels = Repeat(options.BenchRuns, () => BenchChild.Run(HeadlessBenchParts.WholeLevel, Array.Empty<string>(), log));
        var startUps = Repeat(options.BenchRuns, () => BenchChild.Run(HeadlessBenchParts.StartUp, Array.Empty<string>(), log));
        // Game seconds per second of wall time. The "wall_s" figure is BenchChild's own and covers
        // the child from start to exit, so 900 s of game in 0.6 s counts as 1500x with the
        // process's start-up included.
        var speed = Spread.Of(levels.Select(f => f["game_s"] / f["wall_s"]));
        rows.Add(new BenchRow("level 10 played headless (greedy), whole process", ">= 1000x real time", speed.Text("0") + "x", Held(speed, s => s >= 1000)));

        log.WriteLine("bench: the rewind to each level's last wave ...");
        var rewindRuns = Repeat(options.BenchRuns, () => BenchChild.Run(RewindBench.Part, Array.Empty<string>(), log));
        var rewinds = Spread.Of(rewindRuns.Select(f => f["rewind_s"]));
        rows.Add(new BenchRow("rewind to the last wave, worst of the ten levels", "<= 1 s", rewinds.Text("0.00") + " s", Held(rewinds, s => s <= 1)));
        // A rewind replays the session from its start: after the other nine levels, level 10's takes them all again.
        var sessionRewinds = Spread.Of(rewindRuns.Select(f => f["rewind_session_s"]));
        rows.Add(new BenchRow("rewind to level 10's last wave after the ten levels in one session", "-", sessionRewinds.Text("0.00") + " s", null));

        var curve = new Dictionary<int, List<Dictionary<string, double>>>();
        // Without a display the window part is not tried: the curve stays empty, and AddFrameRows
        // puts the reason in the table instead.
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (display)
        {
            foreach (int size in CurveSizes)
            {
                log.WriteLine($"bench: the window frame with {size} enemies ...");
                var arguments = new[] { "--frames", options.BenchFrames.ToString(CultureInfo.InvariantCulture), "--crowd", size.ToString(CultureInfo.InvariantCulture) };
                curve[size] = Repeat(options.BenchRuns, () => BenchChild.Run(FrameBench.Part, arguments, log));
            }
            PrintCurve(curve);
        }
        AddFrameRows(rows, curve, display);

        // Every window run reports its start-up whatever its crowd, so the runs of all sizes are
        // pooled. Seven sizes at 5 runs each give up to 35 samples, against 5 for the headless
        // start-up.
        var frames = curve.Values.SelectMany(runs => runs).ToList();
        var headlessStart = Spread.Of(startUps.Select(f => f["startup_ms"] / 1000.0));
        var windowStart = Spread.Of(frames.Select(f => f["startup_ms"] / 1000.0));
        rows.Add(new BenchRow("start-up headless, to the first fixed step", "<= 0.5 s", headlessStart.Text("0.00") + " s", Held(headlessStart, s => s <= 0.5)));
        rows.Add(new BenchRow("start-up window, to the first drawn frame", "<= 1.5 s", windowStart.Text("0.00") + " s", Held(windowStart, s => s <= 1.5)));
        var headlessPeak = Spread.Of(levels.Select(f => f["peak_mb"]));
        // Falls back to an empty list when there was no display, so the row is still printed, only
        // without a verdict.
        var windowPeak = Spread.Of(curve.GetValueOrDefault(MemoryCrowd, new()).Select(f => f["peak_mb"]));
        rows.Add(new BenchRow("peak memory headless (level 10)", "<= 100 MB", headlessPeak.Text("0") + " MB", Held(headlessPeak, s => s <= 100)));
        rows.Add(new BenchRow($"peak memory window ({MemoryCrowd:N0} enemies, all three zooms)", "<= 250 MB", windowPeak.Text("0") + " MB", Held(windowPeak, s => s <= 250)));
        rows.Add(new BenchRow("peak memory of this process (stress battles up to 2,000)", "-", ProcessFigures.PeakResidentMegabytes().ToString("0", CultureInfo.InvariantCulture) + " MB", null));

        Console.WriteLine();
        BenchRow.Print(Console.Out, rows);
        Console.WriteLine();
        Console.WriteLine($"Medians over {options.BenchRuns} runs, lowest and highest in brackets.");
        // The exit code does not depend on the budgets; whether they held is told by the rows
        // alone.
        return 0;
    }

    /// <summary>
    /// <c>bench --part stress</c>: the stress battles' tables and rows, or with <c>--crowd N</c> the tables of that
    /// one crowd, which is the way to study one size (under a profiler, say).
    /// </summary>
    public static int RunStress(CommandLine options)
    {
        // A single crowd stops after the detail tables that MeasureStress prints, because the
        // budget rows compare several crowds and their lookups would throw on a dictionary holding
        // one.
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

    /// <summary>
    /// Measures the crowds one after another in the order given, and prints the detail tables
    /// before it returns, so they come out ahead of any budget rows.
    /// </summary>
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
        // Pools every run of every size. The budget is exactly zero but is read at the median,
        // unlike the collections below, which are summed so that a single one anywhere breaks
        // theirs.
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
        // Zip pairs the runs by their position, so each ratio comes from one run of either crowd
        // and the spread is that of the ratios, not a ratio of two medians. A run at 1.2 ms
        // against one at 0.6 ms gives 2.0x.
        var growth = Spread.Of(stress[2000].Battle.Zip(reference.Battle, (b, a) => b.MedianMs / a.MedianMs));
        rows.Add(new BenchRow("growth 1,000 -> 2,000 enemies", "<= 2.2x", growth.Text("0.00") + "x", Held(growth, g => g <= 2.2)));
        var largest = stress[Largest];
        rows.Add(new BenchRow($"step, {Largest:N0} enemies, median", "-", largest.Median.Text("0.000") + " ms", null));
        // Per doubling: the whole growth to the power of one over the doublings between the two crowds.
        double doublings = Math.Log2(Largest / 2000.0);
        // From 2,000 to 10,000 is log2(5), about 2.32 doublings. A step that grows 5x over them
        // grows 2.0x per doubling, and the budget of 2.1x allows about 5.6x in all.
        var perDoubling = Spread.Of(largest.Battle.Zip(stress[2000].Battle, (b, a) => Math.Pow(b.MedianMs / a.MedianMs, 1 / doublings)));
        rows.Add(new BenchRow($"growth per doubling 2,000 -> {Largest:N0} enemies", "<= 2.1x", perDoubling.Text("0.00") + "x", Held(perDoubling, g => g <= 2.1)));
    }

    /// <summary>The budgets read off the curve: the worst row for the budgets every size must meet, the named crowds' rows for the others.</summary>
    private static void AddFrameRows(List<BenchRow> rows, Dictionary<int, List<Dictionary<string, double>>> curve, bool display)
    {
        // All is true for an empty dictionary too, so this covers both a missing display and a
        // window part that failed in every run. Past this point there is at least one run.
        if (curve.Values.All(runs => runs.Count == 0))
        {
            string why = display ? "the window part failed" : "no display: run under xvfb-run";
            rows.Add(new BenchRow("window frame, plain level 10 battle, 1280x720", ">= 60 fps median and p99", why, null));
            return;
        }
        var p99 = Spread.Of(curve.GetValueOrDefault(P99Crowd, new()).Select(f => f[$"p99_ms_z{MiddleZoom}"]));
        var median = Spread.Of(curve.GetValueOrDefault(MedianCrowd, new()).Select(f => f[$"median_ms_z{MiddleZoom}"]));
        // The limit is 1000 / 60, about 16.667 ms, and the label rounds it: a median of 16.68 ms
        // prints as 16.7 and still misses the budget.
        rows.Add(new BenchRow($"window frame, {P99Crowd} enemies, middle zoom, 1280x720, p99", "<= 16.7 ms", p99.Text("0.0") + " ms", Held(p99, m => m <= 1000.0 / 60)));
        rows.Add(new BenchRow($"window frame, {MedianCrowd} enemies, middle zoom, 1280x720, median", "<= 16.7 ms", median.Text("0.0") + " ms", Held(median, m => m <= 1000.0 / 60)));
        var runs = curve.Values.SelectMany(r => r).ToList();
        // The division happens within one run and one zoom, before the highest zoom is picked, so
        // a frame is compared only with the raw draw of the same picture.
        var ratio = Worst(runs, z => f => f[$"median_ms_z{z}"] / f[$"raw_median_ms_z{z}"]);
        var calls = Worst(runs, z => f => f[$"draw_calls_max_z{z}"]);
        var bytes = Worst(runs, z => f => f[$"bytes_per_frame_z{z}"]);
        var drawBytes = Worst(runs, z => f => f[$"draw_bytes_per_frame_z{z}"]);
        rows.Add(new BenchRow("window frame against the raw draw, worst size and zoom", "<= 1.3x", ratio.Text("0.00") + "x", Held(ratio, r => r <= 1.3)));
        rows.Add(new BenchRow("draw calls per frame, most, worst size and zoom", "<= 250", calls.Text("0"), Held(calls, c => c <= 250)));
        rows.Add(new BenchRow("bytes allocated per frame, whole loop, worst size and zoom", "0", bytes.Text("0") + " B", Held(bytes, b => b == 0)));
        rows.Add(new BenchRow("bytes allocated per frame, drawing alone, worst size and zoom", "0", drawBytes.Text("0") + " B", Held(drawBytes, b => b == 0)));
        // Figures are all doubles, so the flag arrives as 1 for settled. One run that did not
        // settle is enough to mark the row as still growing.
        bool settled = runs.All(f => f["warmup_settled"] == 1);
        rows.Add(new BenchRow("curve battles played on before measuring, until their pools and meshes held (game time, longest)", "-", Spread.Of(runs.Select(f => f["warmup_s"])).Text("0.0") + " s" + (settled ? string.Empty : ", still growing"), null));
        var built = Worst(runs, z => f => f[$"built_while_measured_z{z}"]);
        rows.Add(new BenchRow("instances and meshes built while the frames were measured, most", "-", built.Text("0"), null));
    }

    /// <summary>Each run's worst figure over the three zooms of its size.</summary>
    private static Spread Worst(List<Dictionary<string, double>> runs, Func<int, Func<Dictionary<string, double>, double>> figure) =>
        Spread.Of(runs.Select(f => Enumerable.Range(0, FrameBench.CurveZooms.Length).Max(z => figure(z)(f))));

    /// <summary>
    /// Writes one line per size and zoom, and a single line for a size whose runs all failed, so a
    /// gap in the curve stays visible.
    /// </summary>
    private static void PrintCurve(Dictionary<int, List<Dictionary<string, double>>> curve)
    {
        Console.WriteLine("Window frame, plain level 10 battle held at each crowd, 1280x720, medians over the runs:");
        Console.WriteLine("| enemies | zoom | in picture | median ms | p99 ms | raw draw ms | frame / raw | walk ms | cull+upload ms | draw calls | parts | sprites | bytes/frame | peak MB | managed MB |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var (size, runs) in curve)
        {
            if (runs.Count == 0)
            {
                Console.WriteLine($"| {size} | - | the window part failed |");
                continue;
            }
            for (int z = 0; z < FrameBench.CurveZooms.Length; z++)
            {
                // Adds the zoom's suffix, so "peak_mb" is read here as "peak_mb_z0" and so on, a
                // different figure from the plain "peak_mb" behind the memory row in Run. A name
                // that a run did not report throws.
                string Median(string name, string format) => Spread.Of(runs.Select(f => f[name + "_z" + z])).Text(format);
                var ratio = Spread.Of(runs.Select(f => f["median_ms_z" + z] / f["raw_median_ms_z" + z]));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {size} | {FrameBench.CurveZooms[z]:0.0} | {Median("in_picture", "0")} | {Median("median_ms", "0.0")} | {Median("p99_ms", "0.0")} | {Median("raw_median_ms", "0.0")} | {ratio.Text("0.00")} | {Median("walk_ms", "0.0")} | {Median("prepare_ms", "0.0")} | {Median("draw_calls_max", "0")} | {Median("parts", "0")} | {Median("sprites", "0")} | {Median("bytes_per_frame", "0")} | {Median("peak_mb", "0")} | {Median("managed_mb", "0")} |"));
            }
        }
        Console.WriteLine();
    }

    /// <summary>
    /// Prints two tables with the same crowds in the same order: first the times, then the amount
    /// of work behind them, which shows whether battle and floor were doing comparable work when
    /// their ratio was taken.
    /// </summary>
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
            // Battle first and floor second, the order that the heading above the table promises.
            var (b, f) = (s.BattleWork, s.FloorWork);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {s.Enemies} | {b.Queries:0.0} / {f.Queries:0.0} | {b.Replaced:0.00} / {f.Replaced:0.00} | {b.Wrecks:0} / {f.Wrecks:0} | {b.Shots:0} / {f.Shots:0} | {b.Particles:0} / {f.Particles:0} | {b.Tanks:0.0} / {f.Tanks:0.0} |"));
        }
        Console.WriteLine();
    }

    /// <summary>
    /// Null means that nothing was measured, which is kept apart from false, a budget missed. Only
    /// the median is judged: runs of 0.8, 0.9 and 1.4 ms hold a budget of 1 ms.
    /// </summary>
    private static bool? Held(Spread spread, Func<double, bool> within) => spread.Runs == 0 ? null : within(spread.Median);

    /// <summary>
    /// Runs the part one after another, so its samples do not compete with each other for the
    /// machine. A run that returns null is dropped and not repeated; BenchChild has already logged
    /// why.
    /// </summary>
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
