using System.Diagnostics;

namespace Gearhold.Desktop.Bench;

/// <summary>Runs one part of the bench in a fresh process of this executable and reads the figures it reports.</summary>
public static class BenchChild
{
    /// <summary>How long one child may take before it is given up as hung.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    /// <summary>The figures reported, with the wall time of the whole process in "wall_s"; null when the part failed.</summary>
    public static Dictionary<string, double>? Run(string part, IEnumerable<string> extraArguments, TextWriter log)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"gearhold-bench-{Environment.ProcessId}-{Guid.NewGuid():N}");
        var start = new ProcessStartInfo
        {
            FileName = Environment.ProcessPath!,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started as "dotnet Gearhold.Desktop.dll", the child needs the program named again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(typeof(BenchChild).Assembly.Location);
        }
        foreach (var argument in new[] { "bench", "--part", part, "--data-dir", folder, "--no-ads" }.Concat(extraArguments))
        {
            start.ArgumentList.Add(argument);
        }
        try
        {
            var clock = Stopwatch.StartNew();
            using var child = Process.Start(start)!;
            var output = child.StandardOutput.ReadToEndAsync();
            var errors = child.StandardError.ReadToEndAsync();
            if (!child.WaitForExit(Limit))
            {
                child.Kill(entireProcessTree: true);
                log.WriteLine($"bench: part '{part}' did not finish within {Limit.TotalMinutes} minutes");
                return null;
            }
            double wall = clock.Elapsed.TotalSeconds;
            var figures = BenchReport.Parse(output.Result);
            if (child.ExitCode != 0 || figures is null)
            {
                log.WriteLine($"bench: part '{part}' failed (exit {child.ExitCode}): {errors.Result.Trim()}");
                return null;
            }
            figures["wall_s"] = wall;
            return figures;
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
