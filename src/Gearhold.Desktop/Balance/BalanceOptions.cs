/*
 * Turns command-line arguments into the settings that BalanceCommand plans and runs with. Parse
 * starts from the defaults and walks the arguments once from left to right, each option
 * overwriting its property, so the last of a repeated option wins. The helpers check a value and
 * throw ArgumentException with a message that names the option, so a bad line yields no options at
 * all.
 */
using System.Globalization;
using Gearhold.Balance;

namespace Gearhold.Desktop.Balance;

/// <summary>The options of 'gearhold balance': which levels, difficulties and strategies, how many runs, the seed, the workers.</summary>
public sealed class BalanceOptions
{
    public const string Usage = "usage: Gearhold.Desktop balance [--levels 1-10] [--difficulty easy|normal|hard|all] [--strategy none|greedy|full|newcomer|rifles|splash|all] [--runs N] [--seed N] [--workers N] [--city-hall N]";

    public int FirstLevel { get; private set; } = 1;

    public int LastLevel { get; private set; } = 10;

    /// <summary>
    /// Indexes into BalancePlan.DifficultyNames rather than names, which is the form
    /// ParseDifficulty returns.
    /// </summary>
    public IReadOnlyList<int> Difficulties { get; private set; } = new[] { 0, 1, 2 };

    public IReadOnlyList<string> Strategies { get; private set; } = new[] { BalanceStrategy.GreedyName };

    public int Runs { get; private set; } = 20;

    public ulong Seed { get; private set; } = 1;

    /// <summary>The city hall level of the saved game a level is played from; a campaign builds its own.</summary>
    public int CityHall { get; private set; } = 1;

    /// <summary>Worker processes playing at once; one per core unless told.</summary>
    public int Workers { get; private set; } = Environment.ProcessorCount;

    public static BalanceOptions Parse(IReadOnlyList<string> args)
    {
        var options = new BalanceOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Takes the argument after the option and moves the loop's own index past it, so it
            // may be called only once per option. For "--runs 5" at index 0, i becomes 1 here and
            // the loop goes on at 2.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{arg} needs a value");
            switch (arg)
            {
                case "--levels":
                    (options.FirstLevel, options.LastLevel) = ParseLevels(Value());
                    break;
                case "--difficulty":
                    options.Difficulties = ParseDifficulty(Value());
                    break;
                case "--strategy":
                    options.Strategies = ParseStrategy(Value());
                    break;
                case "--runs":
                    options.Runs = Whole(arg, Value(), 1, 10_000);
                    break;
                case "--seed":
                    // NumberStyles.None accepts digits alone, so "-1", "+1" and " 1" are refused,
                    // as is a number too large for a ulong.
                    options.Seed = ulong.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var seed) ? seed : throw new ArgumentException("--seed takes a whole number from 0 up");
                    break;
                case "--city-hall":
                    options.CityHall = Whole(arg, Value(), 1, SavedKeys.MostLevel);
                    break;
                case "--workers":
                    options.Workers = Whole(arg, Value(), 1, 256);
                    break;
                default:
                    throw new ArgumentException($"unknown balance option '{arg}'");
            }
        }
        return options;
    }

    /// <summary>
    /// Reads "3" as (3, 3), because with one part parts[^1] is the same element as parts[0], and
    /// "2-5" as (2, 5). A reversed range such as "5-2", an open one such as "3-" and a third part
    /// as in "1-2-3" all end in the exception.
    /// </summary>
    private static (int, int) ParseLevels(string text)
    {
        var parts = text.Split('-');
        if (parts.Length is 1 or 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int first)
            && int.TryParse(parts[^1], NumberStyles.None, CultureInfo.InvariantCulture, out int last)
            && first >= 1 && last <= 10 && first <= last)
        {
            return (first, last);
        }
        throw new ArgumentException($"--levels takes a level or a range from 1 to 10, such as 3 or 1-10, not '{text}'");
    }

    private static int[] ParseDifficulty(string text)
    {
        int index = Array.FindIndex(BalancePlan.DifficultyNames, n => n.Equals(text, StringComparison.OrdinalIgnoreCase));
        if (index >= 0)
        {
            return new[] { index };
        }
        return text.Equals("all", StringComparison.OrdinalIgnoreCase)
            ? new[] { 0, 1, 2 }
            : throw new ArgumentException($"--difficulty takes easy, normal, hard or all, not '{text}'");
    }

    private static string[] ParseStrategy(string text)
    {
        // The lookup runs on the lower-cased text, so a strategy's name must itself be lower case
        // to be found.
        var name = text.ToLowerInvariant();
        if (BalanceStrategy.Names.Contains(name))
        {
            return new[] { name };
        }
        return name == "all"
            ? BalanceStrategy.Names.ToArray()
            : throw new ArgumentException($"--strategy takes {string.Join(", ", BalanceStrategy.Names)} or all, not '{text}'");
    }

    /// <summary>
    /// Both bounds are inclusive. Text that overflows an int fails to parse and gets the same
    /// message as a number out of range.
    /// </summary>
    private static int Whole(string option, string text, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max
            ? value
            : throw new ArgumentException($"{option} takes a whole number from {min} to {max}, not '{text}'");
}
