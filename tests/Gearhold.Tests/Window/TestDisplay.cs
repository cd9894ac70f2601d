using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Gearhold.Tests.Window;

/// <summary>
/// The X display the window tests draw on: the one the tests run under (CI runs them under xvfb-run),
/// else a virtual one started here for the whole run. Without either the window tests fail and say why.
/// </summary>
public sealed class TestDisplay : IDisposable
{
    private const string XvfbPath = "/usr/bin/Xvfb";
    private readonly Process? server;

    public TestDisplay()
        : this(Environment.GetEnvironmentVariable("DISPLAY"))
    {
    }

    private TestDisplay(string? inherited)
    {
        if (!string.IsNullOrEmpty(inherited))
        {
            Name = inherited;
            return;
        }
        if (!File.Exists(XvfbPath))
        {
            Failure = "no DISPLAY is set and Xvfb is not installed: run the tests under xvfb-run, or install the xvfb package";
            return;
        }
        // Xvfb picks a free display number itself (stale locks of killed servers included) and says
        // which on standard output.
        var start = new ProcessStartInfo(XvfbPath)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(15)) || string.IsNullOrWhiteSpace(number.Result))
        {
            Failure = "Xvfb did not start";
            return;
        }
        Name = $":{number.Result.Trim()}";
    }

    /// <summary>A virtual display of its own, started now, whatever display the tests run under.</summary>
    public static TestDisplay Fresh() => new(inherited: null);

    /// <summary>The DISPLAY value to run the game with, or null when there is none.</summary>
    public string? Name { get; }

    public string? Failure { get; }

    public string Require() => Name ?? throw new InvalidOperationException(Failure);

    public void Dispose()
    {
        if (server is { HasExited: false })
        {
            // Asked to stop, Xvfb removes its lock file and socket; killed outright it leaves them behind.
            _ = kill(server.Id, SignalTerminate);
            if (!server.WaitForExit(5000))
            {
                server.Kill();
                server.WaitForExit(5000);
            }
        }
        server?.Dispose();
    }

    private const int SignalTerminate = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
