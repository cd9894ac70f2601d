namespace Gearhold.Scenarios;

/// <summary>One line of a scenario script: its verb and its words, with the line number for errors.</summary>
public sealed record ScriptCommand(int Line, string Verb, IReadOnlyList<string> Args)
{
    public string Arg(int index) => index < Args.Count
        ? Args[index]
        : throw new ScriptException(Line, $"'{Verb}' needs {index + 1} argument(s)");

    public float Number(int index)
    {
        var word = Arg(index);
        return float.TryParse(word, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new ScriptException(Line, $"'{word}' is not a number");
    }

    public int Integer(int index)
    {
        var word = Arg(index);
        return int.TryParse(word, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ScriptException(Line, $"'{word}' is not a whole number");
    }
}
