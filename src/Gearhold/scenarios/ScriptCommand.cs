/*
 * Gives the words of one parsed script line as typed values. Each reader takes a zero-based index,
 * fetches the word through Arg, converts it and either returns a value within its range or throws
 * a ScriptException carrying the line number. Seconds and Count build on Number and Integer, so a
 * malformed word is reported before its range is looked at.
 */
using System.Globalization;
using Gearhold.Platform;

namespace Gearhold.Scenarios;

/// <summary>One line of a scenario script: its verb and its words, with the line number for errors.</summary>
public sealed record ScriptCommand(int Line, string Verb, IReadOnlyList<string> Args)
{
    /// <summary>
    /// The index counts from zero and the message from one: Arg(2) on a command with two words
    /// reports that three arguments are needed.
    /// </summary>
    public string Arg(int index) => index < Args.Count
        ? Args[index]
        : throw new ScriptException(Line, $"'{Verb}' needs {index + 1} argument(s)");

    public float Number(int index)
    {
        var word = Arg(index);
        // TryParse accepts words such as "NaN" and "Infinity", so the finite check is what keeps
        // them from reaching range comparisons and game values.
        return float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new ScriptException(Line, $"'{InputText.Shorten(word)}' is not a number");
    }

    public int Integer(int index)
    {
        var word = Arg(index);
        // "2.0" and "1e3" are refused here although Number takes them, and so is a value outside
        // the range of int.
        return int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ScriptException(Line, $"'{InputText.Shorten(word)}' is not a whole number");
    }

    /// <summary>A length of time from 0 to <paramref name="max"/> seconds: a script that asks for more would never end.</summary>
    public float Seconds(int index, float max)
    {
        float seconds = Number(index);
        return seconds is >= 0f && seconds <= max
            ? seconds
            : throw new ScriptException(Line, $"'{Verb}' takes from 0 to {max} seconds, not {InputText.Shorten(Arg(index))}");
    }

    public int Count(int index, int min, int max)
    {
        int count = Integer(index);
        return count >= min && count <= max
            ? count
            : throw new ScriptException(Line, $"'{Verb}' takes a whole number from {min} to {max}, not {count}");
    }

    public string KeyName(int index)
    {
        var name = Arg(index);
        return KeyNames.IsKnown(name)
            ? name
            : throw new ScriptException(Line, $"unknown key '{InputText.Shorten(name)}' (known: {string.Join(", ", KeyNames.All)})");
    }
}
