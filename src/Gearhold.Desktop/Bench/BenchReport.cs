using System.Globalization;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// The one line a bench child process prints for its parent: <c>bench-result name=value ...</c>, numbers in
/// invariant culture.
/// </summary>
public static class BenchReport
{
    public const string Prefix = "bench-result";

    public static string Format(params (string Name, double Value)[] figures) =>
        Prefix + string.Concat(figures.Select(f => FormattableString.Invariant($" {f.Name}={f.Value:0.####}")));

    /// <summary>The figures of the last report line in <paramref name="output"/>, or null when there is none.</summary>
    public static Dictionary<string, double>? Parse(string output)
    {
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith(Prefix + " ", StringComparison.Ordinal));
        if (line is null)
        {
            return null;
        }
        var figures = new Dictionary<string, double>();
        foreach (var pair in line[Prefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=');
            if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                figures[parts[0]] = value;
            }
        }
        return figures;
    }
}
