using Gearhold.Platform;

namespace Gearhold.Tests.Reliability;

/// <summary>
/// The game is killed (SIGKILL, no chance to tidy up) at random moments while it saves key after key.
/// After every kill the saved game opens without a problem, and holds exactly what the writes before
/// the kill left: every key old or new, in the order they were written, and no other key.
/// </summary>
public sealed class StoreKillTests : IDisposable
{
    private const int Keys = 10;
    // Enough writes (about a second of them) that a kill within the first half second nearly always lands mid-save.
    private const int Rounds = 40;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "gearhold-kills", Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper output;

    public StoreKillTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(folder);
    }

    private string DataFolder => Path.Combine(folder, "data");

    [Fact]
    public void Every_kill_during_saves_leaves_a_store_that_opens_with_each_key_old_or_new()
    {
        int wanted = FullLength.Pick(trimmed: 16, full: 250);
        var random = new Random(15);
        var values = new int[Keys];
        var seed = PreferencesStore.Open(DataFolder);
        for (int k = 0; k < Keys; k++)
        {
            seed.SetInt(Key(k), 0);
        }
        int kills = 0;
        int leftovers = 0;
        for (int attempt = 1; kills < wanted; attempt++)
        {
            Assert.True(attempt <= wanted * 2, $"only {kills} of {attempt - 1} runs were killed while saving");
            bool killed = RunAndKill(WriterScript(attempt), random.Next(0, Rounds), random.Next(0, 6));
            leftovers += Directory.GetFiles(DataFolder, "*.tmp").Length;

            var store = PreferencesStore.Open(DataFolder);

            Assert.Null(store.Problem);
            Assert.Empty(Directory.GetFiles(DataFolder, "*.tmp"));
            Assert.Empty(Directory.GetFiles(DataFolder, "*.broken-*"));
            Assert.Equal(Enumerable.Range(0, Keys).Select(Key).Order(StringComparer.Ordinal), store.Keys);
            var now = Enumerable.Range(0, Keys).Select(k => store.GetInt(Key(k))).ToArray();
            Assert.True(IsPrefixOfWrites(values, now, attempt), $"run {attempt}: [{string.Join(", ", values)}] became [{string.Join(", ", now)}]");
            values = now;
            kills += killed ? 1 : 0;
        }
        output.WriteLine($"{kills} kills survived; {leftovers} temporary files left behind by kills and removed at the next start");
    }

    public static TheoryData<string> Operations => new() { "a save", "the recovery of a damaged store", "the restore of a missing store" };

    /// <summary>
    /// A kill at each flush to disk and before and after each rename of <paramref name="operation"/>: the
    /// folder as the kill leaves it is copied at that moment, and a start on each copy keeps every key with
    /// its old or new value, and never finds fewer good copies (store and backups) than there were.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void Every_flush_and_rename_leaves_a_folder_whose_next_start_keeps_every_key(string operation)
    {
        var live = Path.Combine(folder, "live");
        var first = PreferencesStore.Open(live);
        foreach (int value in new[] { 1, 2 })
        {
            for (int k = 0; k < Keys; k++)
            {
                first.SetInt(Key(k), value);
            }
        }
        if (operation == "the recovery of a damaged store")
        {
            File.WriteAllText(Path.Combine(live, PreferencesStore.FileName), "{ damaged");
        }
        if (operation == "the restore of a missing store")
        {
            File.Delete(Path.Combine(live, PreferencesStore.FileName));
        }
        int goodBefore = GoodCopies(live);
        var points = new List<string>();
        void KillHere(string point)
        {
            var copy = Path.Combine(folder, $"kill-{points.Count}");
            Directory.CreateDirectory(copy);
            foreach (var file in Directory.GetFiles(live))
            {
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            }
            points.Add(point);
        }

        var store = PreferencesStore.Open(live, null, null, KillHere);
        if (operation == "a save")
        {
            store.SetInt(Key(0), 3);
        }

        Assert.Contains(points, p => p.StartsWith("before flushing", StringComparison.Ordinal));
        Assert.Contains(points, p => p.StartsWith("after renaming", StringComparison.Ordinal));
        for (int n = 0; n < points.Count; n++)
        {
            var copy = Path.Combine(folder, $"kill-{n}");
            Assert.True(GoodCopies(copy) >= goodBefore, $"killed {points[n]}: {GoodCopies(copy)} good copies of {goodBefore}");
            var restarted = PreferencesStore.Open(copy);
            Assert.Equal(Enumerable.Range(0, Keys).Select(Key).Order(StringComparer.Ordinal), restarted.Keys);
            Assert.All(Enumerable.Range(0, Keys), k => Assert.Contains(restarted.GetInt(Key(k)), k == 0 && operation == "a save" ? new[] { 2, 3 } : new[] { 2 }));
            Assert.True(GoodCopies(copy) >= goodBefore, $"killed {points[n]}, then started: fewer good copies");
        }
        output.WriteLine($"{operation}: {points.Count} kill points ({string.Join("; ", points)})");
    }

    /// <summary>How many of the store and its two backups hold a saved game that reads cleanly.</summary>
    private static int GoodCopies(string data) =>
        new[] { PreferencesStore.FileName, PreferencesStore.BackupName, PreferencesStore.OlderBackupName }.Count(name =>
        {
            try
            {
                PreferencesFormat.Read(PreferencesFiles.ReadSmallFile(Path.Combine(data, name)), new(StringComparer.Ordinal), new(StringComparer.Ordinal), static _ => null);
                return true;
            }
            catch (Exception e) when (e is FormatException || FileErrors.Is(e))
            {
                return false;
            }
        });

    /// <summary>Run n writes the value n * 1000 + r to every key, round r after round r - 1, with a dump before each round to tell how far it got.</summary>
    private static string WriterScript(int run)
    {
        var lines = new List<string>();
        for (int r = 1; r <= Rounds; r++)
        {
            lines.Add("dump");
            for (int k = 0; k < Keys; k++)
            {
                lines.Add($"pref {Key(k)} {(run * 1000) + r}");
            }
        }
        lines.Add("dump");
        return string.Join('\n', lines);
    }

    /// <summary>Whether some count of the run's writes, taken in order, turns the old values into the new.</summary>
    private static bool IsPrefixOfWrites(int[] before, int[] after, int run)
    {
        for (int applied = 0; applied <= Rounds * Keys; applied++)
        {
            bool fits = true;
            for (int k = 0; k < Keys && fits; k++)
            {
                int writesToKey = applied > k ? ((applied - 1 - k) / Keys) + 1 : 0;
                fits = after[k] == (writesToKey == 0 ? before[k] : (run * 1000) + writesToKey);
            }
            if (fits)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Starts a writer, waits until it begins round <paramref name="round"/> + 1, kills it some milliseconds
    /// later (a save takes a few); true when it was still writing. Counting rounds, not time, puts the kills
    /// all over the writes however fast the disk is.
    /// </summary>
    private bool RunAndKill(string script, int round, int delayMilliseconds)
    {
        var file = Path.Combine(folder, "writer.txt");
        File.WriteAllText(file, script);
        using var child = GameProcess.Start(null, "--headless", "--data-dir", DataFolder, "--script", file);
        for (int r = 0; r <= round; r++)
        {
            var begun = child.StandardOutput.ReadLineAsync();
            Assert.True(begun.Wait(TimeSpan.FromMinutes(1)), "the writer never began its round");
        }
        Thread.Sleep(delayMilliseconds);
        bool running = !child.HasExited;
        child.Kill();
        Assert.True(child.WaitForExit(TimeSpan.FromMinutes(1)), "a killed writer did not end");
        return running && child.ExitCode != 0;
    }

    private static string Key(int k) => "K" + k;

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
    }
}
