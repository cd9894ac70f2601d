using System.Diagnostics;
using System.Runtime.Versioning;
using Gearhold.Tests.Scenarios;

namespace Gearhold.Tests.Tooling;

/// <summary>
/// scripts/test on machines of every kind, with dpkg-query, apt-get, sudo, xvfb-run and the sound tools stood in for: a package counts
/// as there only when dpkg has it installed, what is missing is installed, and under CI a package still missing
/// fails the run naming it, where elsewhere the suite runs with a warning.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class TestScriptTests : IDisposable
{
    /// <summary>
    /// dpkg-query -W -f='${Status}' PACKAGE: a package's status from a file of that name, else installed; "unknown" is a
    /// package dpkg never heard of, "provided" a name only another installed package provides. Without a package it
    /// lists every package's status and what it provides.
    /// </summary>
    private const string FakeDpkgQuery = """
        #!/bin/sh
        for package; do :; done
        case "$package" in -f=*)
          for file in "$FAKE"/status/*; do
            [ "$(cat "$file")" = provided ] && printf 'install ok installed\t%s (= 1.0), other\n' "$(basename "$file")"
          done
          exit 0 ;;
        esac
        if [ -f "$FAKE/status/$package" ]; then
          status=$(cat "$FAKE/status/$package")
          case "$status" in unknown|provided) echo "dpkg-query: no packages found matching $package" >&2; exit 1 ;; esac
          printf '%s' "$status"
        else
          printf 'install ok installed'
        fi
        """;

    /// <summary>apt-get: notes what it is asked to install, and installs it when the machine's packages can be reached.</summary>
    private const string FakeAptGet = """
        #!/bin/sh
        [ "$1" = install ] || exit 0
        for package; do
          case "$package" in -*|install) ;; *) echo "$package" >>"$FAKE/installed"; [ -n "$FAKE_APT_WORKS" ] && rm -f "$FAKE/status/$package" ;; esac
        done
        exit 0
        """;

    /// <summary>xvfb-run: says the suite would run, and runs nothing.</summary>
    private const string FakeXvfbRun = """
        #!/bin/sh
        echo "suite run: $*"
        """;

    /// <summary>dotnet: says what it would run, and runs nothing.</summary>
    private const string FakeDotnet = """
        #!/bin/sh
        echo "dotnet run: $*"
        """;

    /// <summary>sudo: runs the command as it is, so a run as another user than root reaches the stand-ins too.</summary>
    private const string FakeSudo = """
        #!/bin/sh
        exec "$@"
        """;

    /// <summary>The tools the window and sound tests start, there on every machine of these tests.</summary>
    private static readonly string[] Tools = { "Xvfb", "pulseaudio", "pactl", "parec", "sox" };

    private readonly string fake = Path.Combine(Path.GetTempPath(), "gearhold-test-script-" + Guid.NewGuid().ToString("N")[..8]);

    public TestScriptTests()
    {
        Directory.CreateDirectory(Path.Combine(fake, "bin"));
        Directory.CreateDirectory(Path.Combine(fake, "status"));
        var standIns = new[] { ("dpkg-query", FakeDpkgQuery), ("apt-get", FakeAptGet), ("xvfb-run", FakeXvfbRun), ("sudo", FakeSudo), ("dotnet", FakeDotnet) };
        foreach (var (name, text) in standIns.Concat(Tools.Select(tool => (tool, "#!/bin/sh"))))
        {
            var path = Path.Combine(fake, "bin", name);
            File.WriteAllText(path, text.Replace("\r", string.Empty, StringComparison.Ordinal) + "\n");
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>A package's status, whether apt-get can install it, whether the run is CI's; then whether the suite runs.</summary>
    public static TheoryData<string, string, bool, bool, bool> Machines => new()
    {
        // Removed with its configuration left: `dpkg -s` still answers for it.
        { "pulseaudio", "deinstall ok config-files", false, true, false },
        { "pulseaudio", "deinstall ok config-files", false, false, true },
        { "sox", "unknown", false, true, false },
        { "libgl1-mesa-dri", "install ok half-configured", false, true, false },
        // A fresh machine whose packages install.
        { "pulseaudio-utils", "unknown", true, true, true },
        { "xvfb", "deinstall ok config-files", true, true, true },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_package_not_installed_is_installed_and_under_ci_one_still_missing_fails_the_run_naming_it(string package, string status, bool aptWorks, bool ci, bool suiteRuns)
    {
        File.WriteAllText(Path.Combine(fake, "status", package), status);

        var (exit, output, error) = RunScript(aptWorks, ci);

        Assert.Contains(package, File.Exists(Path.Combine(fake, "installed")) ? File.ReadAllLines(Path.Combine(fake, "installed")) : []);
        Assert.True(suiteRuns == output.Contains("suite run:", StringComparison.Ordinal), $"exit {exit}\n{output}\n{error}");
        Assert.Equal(suiteRuns ? 0 : 1, exit);
        if (!aptWorks)
        {
            Assert.Contains($"packages not installed: {package}", error, StringComparison.Ordinal);
            Assert.Contains(ci ? "error:" : "warning:", error, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("libasound2")]
    public void A_machine_with_everything_installed_installs_nothing_and_runs_the_suite_under_ci(string? providedByAnother)
    {
        if (providedByAnother is not null)
        {
            File.WriteAllText(Path.Combine(fake, "status", providedByAnother), "provided");
        }

        var (exit, output, error) = RunScript(aptWorks: false, ci: true);

        Assert.True(exit == 0, $"exit {exit}\n{output}\n{error}");
        Assert.False(File.Exists(Path.Combine(fake, "installed")), "apt-get was asked to install what is there");
        Assert.Contains("suite run: -a -s -screen 0 1280x720x24 dotnet test Gearhold.sln", output, StringComparison.Ordinal);
    }

    private const string WithoutWindow = "FullyQualifiedName!~Gearhold.Tests.Window.&FullyQualifiedName!~Gearhold.Tests.Reliability.WindowSoakTests";

    /// <summary>The arguments given, and those dotnet test gets: the window tests left out, on top of a filter given in either form.</summary>
    public static TheoryData<string[], string> QuickRuns => new()
    {
        { new[] { "--quick" }, "test Gearhold.sln --filter " + WithoutWindow },
        { new[] { "--quick", "--filter", "Purse", "-v", "q" }, $"test Gearhold.sln --filter (Purse)&{WithoutWindow} -v q" },
        { new[] { "--filter=Purse|Booster", "--quick" }, $"test Gearhold.sln --filter=(Purse|Booster)&{WithoutWindow}" },
    };

    [Theory]
    [MemberData(nameof(QuickRuns))]
    public void A_quick_run_leaves_the_window_tests_out_and_needs_no_display_or_packages(string[] arguments, string dotnetGets)
    {
        File.WriteAllText(Path.Combine(fake, "status", "xvfb"), "unknown");

        var (exit, output, error) = RunScript(aptWorks: false, ci: true, arguments);

        Assert.True(exit == 0, $"exit {exit}\n{output}\n{error}");
        Assert.Equal("dotnet run: " + dotnetGets, output.Trim());
        Assert.False(File.Exists(Path.Combine(fake, "installed")), "a quick run installed packages");
    }

    public void Dispose() => Directory.Delete(fake, recursive: true);

    private (int Exit, string Output, string Error) RunScript(bool aptWorks, bool ci, params string[] arguments)
    {
        var start = new ProcessStartInfo("bash")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(ScenarioFileTests.RepositoryFolder("scripts"), "test"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["PATH"] = Path.Combine(fake, "bin") + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH");
        start.Environment["FAKE"] = fake;
        start.Environment.Remove("FAKE_APT_WORKS");
        if (aptWorks)
        {
            start.Environment["FAKE_APT_WORKS"] = "1";
        }
        start.Environment.Remove("CI");
        if (ci)
        {
            start.Environment["CI"] = "true";
        }
        using var script = Process.Start(start)!;
        var output = script.StandardOutput.ReadToEndAsync();
        var error = script.StandardError.ReadToEndAsync();
        if (!script.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            script.Kill(entireProcessTree: true);
            Assert.Fail("scripts/test ran past a minute");
        }
        return (script.ExitCode, output.Result, error.Result);
    }
}
