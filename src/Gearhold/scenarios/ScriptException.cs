namespace Gearhold.Scenarios;

/// <summary>A script line that is malformed, names nothing, or whose expectation failed.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(int line, string reason)
        : base($"line {line}: {reason}")
    {
        Line = line;
        Reason = reason;
    }

    public int Line { get; }

    public string Reason { get; }
}
