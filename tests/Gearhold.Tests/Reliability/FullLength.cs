namespace Gearhold.Tests.Reliability;

/// <summary>
/// The long reliability runs (kills, soak, monkey) run trimmed in the suite and at full length when
/// GEARHOLD_FULL_LENGTH=1 is set, as the README's "Reliability runs" section shows.
/// </summary>
public static class FullLength
{
    public const string Variable = "GEARHOLD_FULL_LENGTH";

    public static bool Enabled => Environment.GetEnvironmentVariable(Variable) == "1";

    public static int Pick(int trimmed, int full) => Enabled ? full : trimmed;
}
