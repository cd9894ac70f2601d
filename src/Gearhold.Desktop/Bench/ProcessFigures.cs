using System.Diagnostics;
using System.Globalization;

namespace Gearhold.Desktop.Bench;

/// <summary>What a bench child process reports of itself: time since the process began, and its peak resident memory.</summary>
public static class ProcessFigures
{
    /// <summary>Milliseconds from the start of this process (as the system counts it) to now.</summary>
    public static double MillisecondsSinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>The most memory this process has held resident, in megabytes (the system's high-water mark).</summary>
    public static double PeakResidentMegabytes()
    {
        const string Key = "VmHWM:";
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith(Key, StringComparison.Ordinal))
                {
                    var kilobytes = line[Key.Length..].Trim().Split(' ')[0];
                    return double.Parse(kilobytes, CultureInfo.InvariantCulture) / 1024.0;
                }
            }
        }
        catch (IOException)
        {
        }
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
