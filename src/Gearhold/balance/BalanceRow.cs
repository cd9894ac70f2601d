namespace Gearhold.Balance;

/// <summary>One row of the balance table: how a strategy fared on one level and difficulty over its runs.</summary>
public sealed record BalanceRow(
    string Strategy, int Level, int Difficulty, int Wins, int Runs, double Lives, double Gold, double Minutes, double Released);
