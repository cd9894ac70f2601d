using System.Globalization;

namespace Gearhold.Balance;

/// <summary>
/// One seeded play of the balance runner: a strategy on one difficulty over levels
/// <see cref="FirstLevel"/> to <see cref="LastLevel"/>. A job for a strategy that carries gears from level
/// to level starts its campaign at level 1 and reports only the levels asked for; any other starts from a
/// saved game whose city hall stands at <see cref="CityHall"/>.
/// </summary>
public sealed record BalanceJob(string Strategy, int Difficulty, int FirstLevel, int LastLevel, ulong Seed, int CityHall = 1)
{
    /// <summary>The job as one line of words, as a worker process reads it.</summary>
    public string ToLine() => string.Join(' ', Strategy, Difficulty, FirstLevel, LastLevel, Seed.ToString(CultureInfo.InvariantCulture), CityHall);

    public static BalanceJob Parse(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 6
            || !int.TryParse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int difficulty)
            || !int.TryParse(words[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int first)
            || !int.TryParse(words[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int last)
            || !ulong.TryParse(words[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out ulong seed)
            || !int.TryParse(words[5], NumberStyles.Integer, CultureInfo.InvariantCulture, out int cityHall))
        {
            throw new FormatException($"not a balance job: '{line}'");
        }
        return new BalanceJob(words[0], difficulty, first, last, seed, cityHall);
    }
}
