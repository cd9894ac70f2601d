using System.Diagnostics;
using System.Globalization;

namespace Gearhold.Tests.Window;

/// <summary>
/// What sox measures of a raw recording (16-bit stereo), or of a stretch of it (to its end when no length is
/// given): peak and RMS level in dBFS, of both sides together, of one, or of what differs between them.
/// </summary>
public sealed record SoxStats(double PeakDb, double RmsDb)
{
    public enum Side
    {
        Both,
        Left,
        Right,

        /// <summary>Left minus right: silence when the two sides are alike.</summary>
        Difference,
    }

    public static SoxStats Of(string rawPath, double? fromSeconds = null, double? seconds = null, Side side = Side.Both)
    {
        var start = new ProcessStartInfo("sox")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var arg in new[] { "-t", "raw", "-r", PulseNullSink.SampleRate.ToString(CultureInfo.InvariantCulture), "-e", "signed", "-b", "16", "-c", "2", rawPath, "-n" })
        {
            start.ArgumentList.Add(arg);
        }
        if (fromSeconds is { } from)
        {
            start.ArgumentList.Add("trim");
            start.ArgumentList.Add(from.ToString("0.000", CultureInfo.InvariantCulture));
            if (seconds is { } length)
            {
                start.ArgumentList.Add(length.ToString("0.000", CultureInfo.InvariantCulture));
            }
        }
        if (side != Side.Both)
        {
            start.ArgumentList.Add("remix");
            start.ArgumentList.Add(side switch { Side.Left => "1", Side.Right => "2", _ => "1,2v-1" });
        }
        start.ArgumentList.Add("stats");
        using var sox = Process.Start(start) ?? throw new InvalidOperationException("could not start sox");
        var report = sox.StandardError.ReadToEndAsync();
        _ = sox.StandardOutput.ReadToEndAsync();
        if (!sox.WaitForExit(30000))
        {
            sox.Kill();
            throw new TimeoutException("sox ran past 30 s");
        }
        var lines = report.Result.Split('\n');
        return new SoxStats(Level(lines, "Pk lev dB", report.Result), Level(lines, "RMS lev dB", report.Result));
    }

    public override string ToString() => $"peak {PeakDb:0.0} dBFS, RMS {RmsDb:0.0} dBFS";

    /// <summary>The first column (the channels together) of a line of the stats table; silence reads -inf.</summary>
    private static double Level(string[] lines, string label, string report)
    {
        var line = lines.FirstOrDefault(l => l.StartsWith(label, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"sox said no '{label}':\n{report}");
        var value = line[label.Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
        return value == "-inf" ? double.NegativeInfinity : double.Parse(value, CultureInfo.InvariantCulture);
    }
}
