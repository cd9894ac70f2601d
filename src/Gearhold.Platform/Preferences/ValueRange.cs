using System.Globalization;

namespace Gearhold.Platform;

/// <summary>
/// The values a stored key may hold, both ends included. The game hands the store one for each key it
/// reads, so a value it could not play (a level of two thousand million) is a damaged store, not a game.
/// </summary>
public readonly record struct ValueRange(double Least, double Most)
{
    public bool Contains(double value) => value >= Least && value <= Most;

    public override string ToString() =>
        $"{Least.ToString(CultureInfo.InvariantCulture)} to {Most.ToString(CultureInfo.InvariantCulture)}";
}
