/*
 * Turns the results of many balance runs into text in two steps. Rows puts results with the same
 * strategy, level and difficulty into one row, using Median so that one freak run barely moves the
 * figures, and Format lays those rows out under Header. No state is kept between calls.
 */
using System.Globalization;
using System.Text;

namespace Gearhold.Balance;

/// <summary>Gathers level results into rows (medians over the runs) and prints them as a table.</summary>
public static class BalanceTable
{
    /// <summary>
    /// The column widths here match those in Format's format string, so change both together.
    /// </summary>
    public const string Header = "strategy  level  difficulty   wins    lives   gold  minutes  released";

    /// <summary>
    /// Strategies follow their order in BalanceStrategy.Names; a name not listed there gets index
    /// -1 and sorts first.
    /// </summary>
    public static List<BalanceRow> Rows(IEnumerable<(string Strategy, LevelResult Result)> results) =>
        results
            .GroupBy(r => (r.Strategy, r.Result.Level, r.Result.Difficulty))
            .OrderBy(g => Array.IndexOf(BalanceStrategy.Names, g.Key.Strategy))
            .ThenBy(g => g.Key.Level)
            .ThenBy(g => g.Key.Difficulty)
            .Select(g =>
            {
                var runs = g.Select(r => r.Result).ToList();
                return new BalanceRow(
                    g.Key.Strategy,
                    g.Key.Level,
                    g.Key.Difficulty,
                    runs.Count(r => r.Won),
                    runs.Count,
                    Median(runs.Select(r => (double)r.Lives)),
                    Median(runs.Select(r => (double)r.Gold)),
                    Median(runs.Select(r => r.Minutes)),
                    Median(runs.Select(r => (double)r.Released)));
            })
            .ToList();

    public static string Format(IEnumerable<BalanceRow> rows)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var r in rows)
        {
            // Difficulty indexes DifficultyNames, so a value outside 0 to 2 throws.
            text.Append(string.Format(
                CultureInfo.InvariantCulture,
                "{0,-8}  {1,5}  {2,-10}  {3,5}  {4,7:0.#}  {5,5:0}  {6,7:0.0}  {7,8:0.#}\n",
                r.Strategy,
                r.Level,
                BalancePlan.DifficultyNames[r.Difficulty],
                $"{r.Wins}/{r.Runs}",
                r.Lives,
                r.Gold,
                r.Minutes,
                r.Released));
        }
        return text.ToString();
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0)
        {
            return 0;
        }
        int middle = sorted.Count / 2;
        // An even count averages the middle pair: 1, 2, 4, 9 gives (2 + 4) / 2 = 3.
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
