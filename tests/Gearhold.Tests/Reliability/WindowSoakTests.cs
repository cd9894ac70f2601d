using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Gearhold.Balance;
using Gearhold.Desktop.Bench;
using Gearhold.Scenarios;
using Gearhold.Tests.Window;

namespace Gearhold.Tests.Reliability;

/// <summary>
/// The soak in a real window: the soak player's session, recorded headless, is played in the window at a
/// hundred times the speed, twice over, and the window's resident memory is read on the map after every
/// level. The window keeps what the largest battle needed (chunks, pictures, clips), so memory rises once in
/// the first round; what a level leaves behind shows as memory still creeping in the second, which must stay
/// within a tenth of the first round's most. Trimmed in the suite to two levels a round; at full length a
/// round is every level, the difficulties taking turns.
/// </summary>
public sealed class WindowSoakTests : IClassFixture<TestDisplay>, IDisposable
{
    private const ulong Seed = 7;

    /// <summary>Game time spent on the map after each level, so the window's memory is read while the map shows.</summary>
    private const float SettleSeconds = 40f;

    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(FullLength.Pick(6, 30));

    private readonly TestDisplay display;
    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gearhold-window-soak-" + Guid.NewGuid().ToString("N")[..8]);

    public WindowSoakTests(TestDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
        Directory.CreateDirectory(folder);
    }

    [Fact]
    public void Window_memory_after_every_level_of_the_second_round_stays_near_the_first_rounds_most()
    {
        var round = Enumerable.Range(1, FullLength.Pick(2, 10)).Select(l => (Level: l, Difficulty: (l - 1) % 3)).ToList();
        var (script, expected) = RecordSoak(round.Concat(round).ToList());
        var scriptPath = Path.Combine(folder, "soak.txt");
        File.WriteAllText(scriptPath, script);

        var dumps = Path.Combine(folder, "dumps.jsonl");
        var megabytes = PlayInWindow(scriptPath, dumps, expected.Count);

        var played = File.ReadAllLines(dumps).Select(line => (JsonObject)JsonNode.Parse(line)!).ToList();
        Assert.Equal(expected.Count, played.Count);
        Assert.True(megabytes.Count == played.Count, $"memory was read after {megabytes.Count} of the {played.Count} levels");
        for (int i = 0; i < expected.Count; i++)
        {
            // The window plays the very game the soak player played.
            foreach (var key in new[] { "time", "level", "gears", "castleLevel" })
            {
                Assert.True(JsonNode.DeepEquals(expected[i][key], played[i][key]), $"after level {i + 1}: {key} is {played[i][key]} in the window, {expected[i][key]} as recorded");
            }
        }
        output.WriteLine("resident memory after each level (MB): " + string.Join(", ", megabytes.Select(m => m.ToString("0", CultureInfo.InvariantCulture))));
        double firstRoundMost = megabytes.Take(round.Count).Max();
        for (int i = 0; i < round.Count; i++)
        {
            double second = megabytes[round.Count + i];
            Assert.True(second <= firstRoundMost * 1.1, $"after level {round[i].Level} of the second round the window holds {second:0} MB, the first round's most was {firstRoundMost:0} MB");
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Plays the levels headless with the soak player, recording the session, and hands back the recording with a
    /// dump after each level (on the map, before the settle) and the dumps the headless game gave there.
    /// </summary>
    private static (string Script, List<JsonObject> Dumps) RecordSoak(List<(int Level, int Difficulty)> levels)
    {
        using var driver = new GameDriver(Seed, adverts: false);
        var recorder = driver.Game.Behaviour<ReplayRecorder>();
        var recording = new StringWriter();
        recorder.Output = recording;
        // Every level open and the city hall at the level that puts every booster on the bar, as the headless soak.
        string saved = $"pref numScene 10\npref levelCastle {FullStrategy.CastleGoal}\n";
        driver.Run(saved + "wait 1\npress buttonContinue\nwait 0.6\npress ButtonClose\nwait 1");
        var player = new SoakPlayer(driver);
        var ends = new List<int>();
        var dumps = new List<JsonObject>();
        foreach (var (level, difficulty) in levels)
        {
            player.PlayLevel(level, difficulty);
            recorder.Finish();
            ends.Add(recording.GetStringBuilder().Length);
            dumps.Add(driver.Dump());
            driver.Wait(SettleSeconds);
        }
        recorder.Finish();

        var text = recording.ToString();
        var script = new StringBuilder();
        int from = 0;
        foreach (int end in ends)
        {
            script.Append(text, from, end - from).Append("dump\n");
            from = end;
        }
        script.Append(text, from, text.Length - from).Append("quit\n");
        return (AfterHeader(script.ToString(), saved), dumps);
    }

    /// <summary>The script with lines put in after its header: the comments and the saved game it starts from.</summary>
    private static string AfterHeader(string script, string lines)
    {
        var all = script.Split('\n').ToList();
        int first = all.FindIndex(line => !line.StartsWith('#') && !line.StartsWith("pref ", StringComparison.Ordinal));
        all.Insert(first, lines.TrimEnd('\n'));
        return string.Join('\n', all);
    }

    /// <summary>
    /// Plays the script in a window at a hundred times the speed and reads the game's resident memory as each
    /// dump comes out; a game that fails, or runs past the limit (then ended), fails the test.
    /// </summary>
    private List<double> PlayInWindow(string scriptPath, string dumps, int count)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Require(), ["WAYLAND_DISPLAY"] = null };
        using var game = GameProcess.Start(environment, "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--no-ads", "--speed", "100",
            "--data-dir", Path.Combine(folder, "data"), "--script", scriptPath, "--out", dumps);
        var said = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        var megabytes = new List<double>();
        var watch = Stopwatch.StartNew();
        while (!game.HasExited)
        {
            if (watch.Elapsed > RunLimit)
            {
                game.Kill(entireProcessTree: true);
                Assert.Fail($"the window had played {megabytes.Count} of {count} levels after {RunLimit.TotalMinutes} minutes");
            }
            int written = File.Exists(dumps) ? File.ReadAllLines(dumps).Length : 0;
            if (written > megabytes.Count && ProcessFigures.ResidentMegabytes(game.Id) is { } now)
            {
                megabytes.Add(now);
                output.WriteLine($"level {megabytes.Count} done after {watch.Elapsed.TotalSeconds:0} s: {now:0} MB");
            }
            Thread.Sleep(10);
        }
        game.WaitForExit();
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {said.Result}");
        return megabytes;
    }
}
