/*
 * Reduces repeated measurements to one summary through Of, which Text then prints
 * culture-independently, leaving out the range when it adds nothing.
 */
using System.Globalization;

namespace Gearhold.Desktop.Bench;

/// <summary>A figure measured several times: its median and its lowest and highest value.</summary>
public readonly record struct Spread(double Median, double Min, double Max, int Runs)
{
    public static Spread Of(IEnumerable<double> values)
    {
        // Sorting puts the extremes at the ends; a NaN sorts first and so becomes Min.
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
        {
            // Text tests the zero run count, not the NaNs, to print "not measured".
            return new Spread(double.NaN, double.NaN, double.NaN, 0);
        }
        // An even count averages the middle two: 1, 2, 4, 9 gives (2 + 4) / 2 = 3.
        double median = sorted.Length % 2 == 1
            ? sorted[sorted.Length / 2]
            : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2.0;
        return new Spread(median, sorted[0], sorted[^1], sorted.Length);
    }

    /// <summary>"0.31 (0.29–0.35)" with the given number format.</summary>
    public string Text(string format) =>
        Runs == 0 ? "not measured"
        : Runs == 1 || Min == Max ? Median.ToString(format, CultureInfo.InvariantCulture)
        : string.Create(CultureInfo.InvariantCulture, $"{Median.ToString(format, CultureInfo.InvariantCulture)} ({Min.ToString(format, CultureInfo.InvariantCulture)}–{Max.ToString(format, CultureInfo.InvariantCulture)})");
}
