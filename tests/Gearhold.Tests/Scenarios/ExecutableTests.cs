/*
 * Starts the game as a separate process through GameProcess.Run and judges it by what a caller
 * sees: the exit code, standard output, standard error and the files left behind. Exit code 0
 * stands for a run that went through, 1 for a script that is refused or fails or for dumps that
 * could not be written, and 2 for a command line that cannot be used. Write puts scripts and other
 * inputs into a temporary folder that belongs to one test case, and Dispose removes it. Lines cuts
 * captured text into lines, so that a test can insist on a single line of complaint.
 */
namespace Gearhold.Tests.Scenarios;

/// <summary>Runs the real executable headless, as a player's bug report or CI would.</summary>
public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the Guid gives every case,
    /// also each row of a theory, a folder that no other run shares.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gearhold-exe", Guid.NewGuid().ToString("N"));

    public ExecutableTests()
    {
        Directory.CreateDirectory(folder);
    }

    /// <summary>
    /// Each run gets a data folder of its own, data0 and data1. With a shared one the second run
    /// would start from whatever the first had saved, and a difference would say nothing about the
    /// seed.
    /// </summary>
    [Fact]
    public void A_headless_script_writes_byte_identical_dumps_for_the_same_seed()
    {
        var script = Write("run.txt", "wait 1\ndump\n");
        var runs = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            var output = Path.Combine(folder, $"out{i}.jsonl");
            var result = GameProcess.Run("--headless", "--seed", "5", "--data-dir", Path.Combine(folder, $"data{i}"), "--script", script, "--out", output);
            Assert.True(result.ExitCode == 0, result.Describe());
            runs.Add(File.ReadAllText(output));
        }
        // One dump command must give exactly one line. Without this check two empty files would
        // pass as identical.
        Assert.Single(runs[0].Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(runs[0], runs[1]);
    }

    /// <summary>
    /// The first script fails while it plays, at a comparison that does not hold, and the second at
    /// a word that is no command. Both must name the line, counted from 1. The text "   at " is how
    /// a line of a .NET stack trace begins, so its absence shows that the failure was reported as a
    /// message and not as an unhandled exception.
    /// </summary>
    [Theory]
    [InlineData("wait 1\nexpect gold == 99\n", 1, "line 2: expected gold == 99")]
    [InlineData("jump\n", 1, "line 1: unknown command 'jump'")]
    public void A_failed_line_exits_1_naming_the_line(string text, int code, string message)
    {
        var script = Write("bad.txt", text);
        var result = GameProcess.Run("--headless", "--data-dir", Path.Combine(folder, "data"), "--script", script);
        Assert.Equal(code, result.ExitCode);
        Assert.Contains(message, result.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", result.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_every_option_on_a_line_of_its_own_and_version_names_the_game()
    {
        var help = GameProcess.Run("--help");
        Assert.True(help.ExitCode == 0, help.Describe());
        var lines = Lines(help.Output);
        // The options are read out of the usage text itself, so one added there without a help
        // line of its own fails here with no change to the test. The space after the name keeps an
        // option from being matched by a longer one that starts with the same letters.
        foreach (System.Text.RegularExpressions.Match option in System.Text.RegularExpressions.Regex.Matches(Gearhold.Desktop.CommandLine.Usage, "--[a-z-]+"))
        {
            Assert.Single(lines, line => line.TrimStart().StartsWith(option.Value + " ", StringComparison.Ordinal));
        }

        var version = GameProcess.Run("--version");
        Assert.True(version.ExitCode == 0, version.Describe());
        Assert.Matches(@"^Gearhold [0-9]+\.[0-9]+\.[0-9]+\n$", version.Output);
    }

    [Fact]
    public void Bad_options_exit_2_with_the_usage_in_one_line()
    {
        var result = GameProcess.Run("--seed", "minus-one");
        Assert.Equal(2, result.ExitCode);
        var said = Assert.Single(Lines(result.Error));
        Assert.Contains("--seed takes a whole number", said, StringComparison.Ordinal);
        Assert.Contains("usage:", said, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row is a command line and a part of the message it must bring. The names in braces are
    /// filled in by the test: {dir} is its folder, {script} a valid script, {file} a plain file and
    /// {long} a path whose last name has 3000 characters. A path below {file} can never be created,
    /// because its parent is not a folder. /dev/zero never ends, so that row passes only if reading
    /// stops at a size limit.
    /// </summary>
    public static TheoryData<string, string> BadCommandLines => new()
    {
        { "--frobnicate", "unknown option '--frobnicate'" },
        { "--seed 1 --seed 2", "--seed is given twice" },
        { "--speed 1e30", "--speed takes a number above 0 and up to 100, not '1e30'" },
        { "--speed NaN", "--speed takes a number above 0" },
        { "--size 100000x5", "--size takes WIDTHxHEIGHT" },
        { "--fps 0", "--fps takes a whole number from 1 to 1000, not '0'" },
        { "--headless --script {script} --fullscreen", "--fullscreen needs a window" },
        { "--headless --script {script} --record {dir}", "is a folder, not a file" },
        { "--headless --script {script} --record {script}", "--record needs a file of its own" },
        { "--headless --script {script} --fps 10", "--fps caps the window's frames" },
        { "--headless", "--headless needs --script FILE" },
        { "--out {dir}/o.jsonl", "--out only applies to a run with --script" },
        { "--frames 60", "--frames only applies to bench" },
        { "--crowd 50", "--crowd only applies to bench" },
        { "bench --crowd -1", "--crowd takes a whole number of enemies from 0 to 100000" },
        { "bench --part level --crowd 50", "--crowd only applies to bench --part stress or --part frame" },
        { "bench --part stress --crowd 0", "--crowd takes a whole number of enemies from 1 with --part stress" },
        { "bench --headless", "--headless does not apply" },
        { "bench --part nope", "--part takes startup, level, frame, rewind or stress" },
        { "--headless --script {dir}/missing.txt", "does not exist" },
        { "--headless --script {dir}", "is a folder, not a file" },
        { "--headless --script /dev/zero", "larger than" },
        { "--headless --script {long}", "does not exist" },
        { "--headless --script {script} --out {dir}", "is a folder, not a file" },
        { "--headless --script {script} --out {file}/o.jsonl", "cannot be written" },
        { "--headless --script {script} --out", "--out needs a value" },
        { "--headless --script {script} --out \"\"", "--out is empty" },
        { "--headless --script {script} --data-dir {file}", "is a file, not a folder" },
        { "--headless --script {script} --data-dir {file}/data", "cannot be used" },
        { "--headless --script {script} --data-dir \"\"", "--data-dir is empty" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_command_line_that_cannot_be_used_exits_2_naming_the_problem_in_one_line(string line, string told)
    {
        var script = Write("ok.txt", "wait 1\n");
        var file = Write("plain", "a file");
        // The paths go in before the line is split at spaces, so the temporary folder's own path
        // must hold none. A new placeholder needs a Replace here, or its braces reach the game as
        // they stand.
        var args = Words(line.Replace("{dir}", folder, StringComparison.Ordinal)
            .Replace("{script}", script, StringComparison.Ordinal)
            .Replace("{file}", file, StringComparison.Ordinal)
            .Replace("{long}", Path.Combine(folder, new string('s', 3000)), StringComparison.Ordinal));

        var result = GameProcess.Run(args);

        Assert.True(result.ExitCode == 2, result.Describe());
        var said = Assert.Single(Lines(result.Error));
        Assert.StartsWith("gearhold: ", said, StringComparison.Ordinal);
        Assert.Contains(told, said, StringComparison.Ordinal);
        // The {long} row alone puts 3000 characters on the command line, so a message that
        // repeated such a path in full would break this limit.
        Assert.True(said.Length < 600, said);
        Assert.Empty(result.Output);
    }

    /// <summary>
    /// The rows reach the same files by different spellings: a "." or ".." step, a symbolic link
    /// and a hard link. Comparing the paths as text would miss them, and the hard link does not
    /// even lead to another path when it is resolved.
    /// </summary>
    [Theory]
    [InlineData("--out", "{dir}/./run.txt", "is the script")]
    [InlineData("--record", "{dir}/link.txt", "is the script")]
    [InlineData("--out", "{dir}/hard.txt", "is the script")]
    [InlineData("--record", "{dir}/data/preferences.json", "is the saved game")]
    [InlineData("--out", "{dir}/data/../data/preferences.good.json", "is a backup of the saved game")]
    [InlineData("--record", "{dir}/data/preferences.good.2.json", "is a backup of the saved game")]
    [InlineData("--record", "{dir}/dumps.jsonl", "is the --out file")]
    public void An_output_that_is_a_file_the_game_reads_is_refused_and_left_whole(string option, string output, string told)
    {
        var script = Write("run.txt", "wait 1\ndump\n");
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        foreach (var name in new[] { "preferences.json", "preferences.good.json", "preferences.good.2.json" })
        {
            File.WriteAllText(Path.Combine(data, name), "{\"ints\":{\"numScene\":4},\"floats\":{}}");
        }
        File.CreateSymbolicLink(Path.Combine(folder, "link.txt"), script);
        // Without -s, ln makes a hard link, a second name for the same file. The exit code is
        // checked because a missing link would leave the hard.txt row testing an ordinary new
        // file.
        var link = System.Diagnostics.Process.Start("ln", new[] { script, Path.Combine(folder, "hard.txt") })!;
        Assert.True(link.WaitForExit(10_000) && link.ExitCode == 0);
        var before = Files();

        var args = new List<string> { "--headless", "--data-dir", data, "--script", script, option, output.Replace("{dir}", folder, StringComparison.Ordinal) };
        // The last row needs an --out file for --record to collide with. The other --record rows
        // get it too, and there it must not be created either, since the listing afterwards would
        // then have one entry more.
        if (option == "--record")
        {
            args.AddRange(new[] { "--out", Path.Combine(folder, "dumps.jsonl") });
        }
        var result = GameProcess.Run(args.ToArray());

        Assert.True(result.ExitCode == 2, result.Describe());
        var said = Assert.Single(Lines(result.Error));
        Assert.Contains($"{option} needs a file of its own", said, StringComparison.Ordinal);
        Assert.Contains(told, said, StringComparison.Ordinal);
        // The listings hold names and contents in a fixed order, so this one comparison catches a
        // file that was added, removed, emptied or rewritten.
        Assert.Equal(before, Files());
    }

    /// <summary>
    /// On Linux each write to /dev/full fails as if the disk had no space left. With --out the
    /// dumps are what is lost, so the run ends with 1 and prints none. With --record only the
    /// recording is lost, so it ends with 0 and both dumps still reach standard output. The script
    /// dumps twice, yet the trouble may be told only once.
    /// </summary>
    [Theory]
    [InlineData("--out", 1, 0)]
    [InlineData("--record", 0, 2)]
    public void A_full_disk_for_an_output_is_told_in_one_line_and_the_game_plays_on(string option, int code, int dumpsOnStandardOutput)
    {
        var script = Write("run.txt", "wait 1\ndump\npress NewGameButton\nwait 1\ndump\n");
        var result = GameProcess.Run("--headless", "--data-dir", Path.Combine(folder, "data"), "--script", script, option, "/dev/full");

        Assert.True(result.ExitCode == code, result.Describe());
        var said = Assert.Single(Lines(result.Error));
        Assert.Contains("/dev/full cannot be written", said, StringComparison.Ordinal);
        Assert.Contains("the game plays on", said, StringComparison.Ordinal);
        Assert.Equal(dumpsOnStandardOutput, Lines(result.Output).Length);
    }

    [Theory]
    [InlineData("wait 1\ndrag 10 10 600 400 1e12\n", "line 2: 'drag' takes from 0 to 60 seconds")]
    [InlineData("wait 1e9\n", "line 1: 'wait' takes from 0 to 3600 seconds")]
    [InlineData("key Hyperspace\n", "line 1: unknown key 'Hyperspace'")]
    [InlineData("dump\nwait 1\nadvert-delay abc\n", "line 3: 'abc' is not a number")]
    [InlineData("dump\nadvert-delay 1e9\n", "line 2: 'advert-delay' takes from 0 to 3600 seconds")]
    [InlineData("dump\nwait 1\nexpect gold ~ 5\n", "line 3: unknown comparison '~' (use ==, !=, <, <=, >, >=, contains)")]
    [InlineData("dump\nwait-until gold => 5 10\n", "line 2: unknown comparison '=>'")]
    [InlineData("dump\nexpect enemies[x].level == 1\n", "line 2: 'enemies[x]' has a bad index")]
    [InlineData("dump\ntouch-tag Empty -1\n", "line 2: 'touch-tag' takes a whole number from 0")]
    [InlineData("dump\nwait 1\ntouch-tag Dragon 0\n", "line 3: no object is ever tagged 'Dragon' (tags: Empty, Gun")]
    [InlineData("dump\nwait 1\npress NewGameButton\ntouch 1e30 0 0\n", "line 4: world point (1e30, 0, 0) lies where no pan of the camera brings it into the picture")]
    [InlineData("dump\ntouch 0 0 -900\n", "line 2: world point (0, 0, -900) lies where no pan")]
    [InlineData("dump\n{day}wait 3600\n", "line 26: by this line the script could take more than 24 hours to play")]
    [InlineData("dump\nscreenshot {dir}/./absurd.txt\n", "line 2: a screenshot needs a file of its own: ")]
    [InlineData("dump\nscreenshot {dir}/data/preferences.good.json\n", "is a backup of the saved game, which the picture would overwrite")]
    public void An_absurd_script_line_exits_1_before_anything_is_played(string text, string told)
    {
        var script = Write("absurd.txt", text.Replace("{day}", string.Concat(Enumerable.Repeat("wait 3600\n", 24)), StringComparison.Ordinal)
            .Replace("{dir}", folder, StringComparison.Ordinal));
        var result = GameProcess.Run("--headless", "--data-dir", Path.Combine(folder, "data"), "--script", script);

        Assert.True(result.ExitCode == 1, result.Describe());
        Assert.Contains(told, Assert.Single(Lines(result.Error)), StringComparison.Ordinal);
        Assert.Empty(result.Output);
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Every file under the test's folder with what it holds.</summary>
    private List<string> Files() =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).Select(f => $"{f}: {File.ReadAllText(f)}").ToList();

    /// <summary>
    /// Empty entries are dropped, so the newline that ends a message does not count as a second
    /// line.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Words split at spaces, a pair of quotes standing for an empty word.</summary>
    private static string[] Words(string line) =>
        line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(w => w == "\"\"" ? string.Empty : w).ToArray();

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
