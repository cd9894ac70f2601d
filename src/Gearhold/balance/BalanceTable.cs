/*
 * Turns the level results of many runs into a plain-text table. Rows groups the results by
 * strategy, level and difficulty and reduces each group to one BalanceRow through Median and
 * Percentile; Format then prints those rows under Header. Nothing is kept between calls, and
 * Format prints rows in the order it gets them, so the sorting is done in Rows.
 */
using System.Globalization;
using System.Text;

namespace Gearhold.Balance;

/// <summary>Gathers level results into rows (medians over the runs) and prints them as a table.</summary>
public static class BalanceTable
{
    /// <summary>
    /// The column widths here match those in Format's format string; change both together or the
    /// columns drift apart.
    /// </summary>
    public const string Header = "strategy  level  difficulty   wins    lives   gold  minutes  released  lives 10-90%  hall";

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
                    Median(runs.Select(r => (double)r.Released)),
                    Percentile(runs.Select(r => r.Lives), 10),
                    Percentile(runs.Select(r => r.Lives), 90),
                    Median(runs.Select(r => (double)r.CityHall)));
            })
            .ToList();

    public static string Format(IEnumerable<BalanceRow> rows)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var r in rows)
        {
            // The difficulty indexes DifficultyNames, so a value outside 0 to 2 throws. The
            // invariant culture keeps the decimal point a dot on every machine.
            text.Append(string.Format(
                CultureInfo.InvariantCulture,
                "{0,-8}  {1,5}  {2,-10}  {3,5}  {4,7:0.#}  {5,5:0}  {6,7:0.0}  {7,8:0.#}  {8,12}  {9,4:0.#}\n",
                r.Strategy,
                r.Level,
                BalancePlan.DifficultyNames[r.Difficulty],
                $"{r.Wins}/{r.Runs}",
                r.Lives,
                r.Gold,
                r.Minutes,
                r.Released,
                $"{r.FewestLives}-{r.MostLives}",
                r.CityHall));
        }
        return text.ToString();
    }

    /// <summary>The nearest-rank percentile: the smallest value that at least <paramref name="percent"/> % of the values do not pass.</summary>
    public static int Percentile(IEnumerable<int> values, int percent)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0)
        {
            return 0;
        }
        // Ranks count from 1. With 5 values, 10 % gives 0.5, rounded up to rank 1, and 90 % gives
        // 4.5, rank 5: the lowest and the highest. The clamp keeps 0 % from indexing -1.
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0)
        {
            return 0;
        }
        int middle = sorted.Count / 2;
        // An even count averages the two middle values, so 3, 5, 8, 20 gives 6.5: a median may be
        // a number no run had.
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
