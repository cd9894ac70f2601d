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
