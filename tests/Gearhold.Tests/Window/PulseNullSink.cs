using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Gearhold.Tests.Window;

/// <summary>
/// A PulseAudio server of the test's own, in a folder of its own, with one null sink: a sound device that
/// plays into nothing, whose monitor can be recorded. The game and the recorder both reach it by its socket,
/// never the machine's own sound server.
/// </summary>
public sealed class PulseNullSink : IDisposable
{
    public const string SinkName = "gearhold";
    public const int SampleRate = 44100;

    private static readonly string[] Tools = { "pulseaudio", "pactl", "parec", "sox" };
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "gearhold-pulse-" + Guid.NewGuid().ToString("N")[..8]);
    private readonly Process daemon;
    private readonly StringBuilder log = new();

    public PulseNullSink()
    {
        var runtime = Path.Combine(folder, "run");
        Directory.CreateDirectory(runtime);
        Directory.CreateDirectory(Path.Combine(folder, "home"));
        Socket = Path.Combine(runtime, "native");
        daemon = Start("pulseaudio", "--daemonize=no", "-n", "--exit-idle-time=-1", "--use-pid-file=no", "--realtime=no",
            "--high-priority=no", "--disable-shm=yes", "--log-target=stderr",
            $"--load=module-native-protocol-unix socket={Socket} auth-anonymous=1",
            $"--load=module-null-sink sink_name={SinkName} rate={SampleRate} channels=2");
        daemon.ErrorDataReceived += (_, e) => Log(e.Data);
        daemon.OutputDataReceived += (_, e) => Log(e.Data);
        daemon.BeginErrorReadLine();
        daemon.BeginOutputReadLine();
        var deadline = DateTime.UtcNow + StartLimit;
        while (!Answers())
        {
            if (daemon.HasExited || DateTime.UtcNow > deadline)
            {
                Dispose();
                throw new InvalidOperationException($"the test's PulseAudio server did not start within {StartLimit.TotalSeconds} s:\n{Log(null)}");
            }
            Thread.Sleep(100);
        }
    }

    /// <summary>The server's address, for PULSE_SERVER.</summary>
    public string Server => "unix:" + Socket;

    private string Socket { get; }

    /// <summary>Why the sound can not be heard here, or null when every tool is installed.</summary>
    private static string? MissingTools()
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator);
        var missing = Tools.Where(tool => !path.Any(folder => File.Exists(Path.Combine(folder, tool)))).ToList();
        return missing.Count == 0
            ? null
            : $"{string.Join(", ", missing)} not installed: the sound test needs PulseAudio (pulseaudio, pulseaudio-utils) and sox, which scripts/test installs";
    }

    /// <summary>
    /// Skips the calling test when a tool is missing, and fails it instead under CI (CI=true), whose machine
    /// scripts/test has given every tool: a skip there would let the game go unheard with the run still green.
    /// </summary>
    public static void RequireTools()
    {
        if (MissingTools() is not { } missing)
        {
            return;
        }
        Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI=true, and " + missing);
        Assert.Skip(missing);
    }

    /// <summary>Records what the sink plays, as raw 16-bit stereo, until the recording is disposed.</summary>
    public Recording Record(string path) => new(Start("parec", "--server=" + Server, "--device=" + SinkName + ".monitor",
        "--format=s16le", $"--rate={SampleRate}", "--channels=2", "--raw", path), path);

    public void Dispose()
    {
        Stop(daemon, SignalTerminate);
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A socket the server left behind goes with the machine's temporary files.
        }
    }

    private bool Answers()
    {
        using var info = Start("pactl", "--server=" + Server, "list", "short", "sinks");
        var sinks = info.StandardOutput.ReadToEndAsync();
        if (!info.WaitForExit(5000))
        {
            info.Kill();
            return false;
        }
        return info.ExitCode == 0 && sinks.Result.Contains(SinkName, StringComparison.Ordinal);
    }

    private Process Start(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        // The server keeps its files under the test's folder and finds no other server's settings.
        start.Environment["HOME"] = Path.Combine(folder, "home");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(folder, "home");
        start.Environment["XDG_RUNTIME_DIR"] = Path.Combine(folder, "run");
        start.Environment["PULSE_RUNTIME_PATH"] = Path.Combine(folder, "run");
        start.Environment.Remove("PULSE_SERVER");
        return Process.Start(start) ?? throw new InvalidOperationException($"could not start {tool}");
    }

    private string Log(string? line)
    {
        lock (log)
        {
            if (line is not null)
            {
                log.AppendLine(line);
            }
            return log.ToString();
        }
    }

    private static void Stop(Process process, int signal)
    {
        if (!process.HasExited)
        {
            _ = kill(process.Id, signal);
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }
        process.Dispose();
    }

    private const int SignalInterrupt = 2;
    private const int SignalTerminate = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    /// <summary>A running recording of the sink; disposing it stops the recorder, which writes out what it still holds.</summary>
    public sealed class Recording : IDisposable
    {
        private readonly Process recorder;

        internal Recording(Process recorder, string path)
        {
            this.recorder = recorder;
            Path = path;
            recorder.ErrorDataReceived += (_, _) => { };
            recorder.BeginErrorReadLine();
        }

        public string Path { get; }

        public void Dispose() => Stop(recorder, SignalInterrupt);
    }
}
