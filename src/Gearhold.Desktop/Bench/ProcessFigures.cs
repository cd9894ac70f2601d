using System.Diagnostics;
using System.Globalization;

namespace Gearhold.Desktop.Bench;

/// <summary>What the system counts of a process: time since this one began, and the memory a process holds resident.</summary>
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
        if (StatusMegabytes("self", "VmHWM:") is { } peak)
        {
            return peak;
        }
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>The memory a running process holds resident now, in megabytes; null when the system does not say (it has ended).</summary>
    public static double? ResidentMegabytes(int processId) => StatusMegabytes(processId.ToString(CultureInfo.InvariantCulture), "VmRSS:");

    /// <summary>A figure in kilobytes from a process's status file, in megabytes; null when the file or the line is not there.</summary>
    private static double? StatusMegabytes(string process, string key)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{process}/status"))
            {
                if (line.StartsWith(key, StringComparison.Ordinal))
                {
                    var kilobytes = line[key.Length..].Trim().Split(' ')[0];
                    return double.Parse(kilobytes, CultureInfo.InvariantCulture) / 1024.0;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }
}
