using System.Globalization;

namespace Gearhold.Balance;

/// <summary>How one play of one level ended.</summary>
/// <param name="Released">Enemies the waves sent out before the level ended.</param>
/// <param name="CityHall">The city hall level the level was played with.</param>
public sealed record LevelResult(int Level, int Difficulty, bool Won, int Lives, int Gold, double Minutes, int Released, int CityHall = 1)
{
    public string ToLine() => string.Join(
        ' ',
        Level, Difficulty, Won ? 1 : 0, Lives, Gold, Minutes.ToString("R", CultureInfo.InvariantCulture), Released, CityHall);

    public static LevelResult Parse(string line)
    {
        var w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (w.Length != 8)
        {
            throw new FormatException($"not a level result: '{line}'");
        }
        int Int(int i) => int.Parse(w[i], NumberStyles.Integer, CultureInfo.InvariantCulture);
        return new LevelResult(Int(0), Int(1), Int(2) == 1, Int(3), Int(4), double.Parse(w[5], NumberStyles.Float, CultureInfo.InvariantCulture), Int(6), Int(7));
    }
}
