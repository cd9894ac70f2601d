namespace Gearhold.Balance;

/// <summary>
/// One row of the balance table: how a strategy fared on one level and difficulty over its runs. The
/// lives left are given as a median and as the 10th to 90th percentile, how far luck spreads them.
/// </summary>
public sealed record BalanceRow(
    string Strategy, int Level, int Difficulty, int Wins, int Runs, double Lives, double Gold, double Minutes, double Released,
    int FewestLives = 0, int MostLives = 0, double CityHall = 1);
