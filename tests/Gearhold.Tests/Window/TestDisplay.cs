using System.Diagnostics;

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
        int number = FreeDisplayNumber();
        var start = new ProcessStartInfo(XvfbPath)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var arg in new[] { $":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }
        server = Process.Start(start);
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!File.Exists(socket) && DateTime.UtcNow < deadline && server is { HasExited: false })
        {
            Thread.Sleep(50);
        }
        if (!File.Exists(socket))
        {
            Failure = $"Xvfb :{number} did not start";
            return;
        }
        Name = $":{number}";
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
            server.Kill();
            server.WaitForExit(5000);
        }
        server?.Dispose();
    }

    private static int FreeDisplayNumber()
    {
        for (int n = 90 + Environment.ProcessId % 50; n < 400; n++)
        {
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"))
            {
                return n;
            }
        }
        throw new InvalidOperationException("no free X display number");
    }
}
