using System.Text;
using Gearhold.Platform;

namespace Gearhold.Scenarios;

/// <summary>Reads a scenario script: one command per line, '#' starts a comment, quotes hold a name with spaces.</summary>
public static class ScriptParser
{
    private static readonly Dictionary<string, (int Min, int Max)> Arity = new(StringComparer.Ordinal)
    {
        ["press"] = (1, 1),
        ["try-press"] = (1, 1),
        ["select"] = (2, 2),
        ["tap"] = (2, 2),
        ["touch"] = (3, 3),
        ["touch-tag"] = (2, 2),
        ["drag"] = (5, 5),
        ["finger"] = (3, 4),
        ["hover"] = (2, 2),
        ["hover-over"] = (1, 1),
        ["key"] = (1, 1),
        ["key-down"] = (1, 1),
        ["key-up"] = (1, 1),
        ["key-hold"] = (2, 2),
        ["wait"] = (1, 1),
        ["wait-until"] = (4, 4),
        ["frames"] = (1, 1),
        ["dump"] = (0, 0),
        ["screenshot"] = (1, 1),
        ["expect"] = (3, 3),
        ["quit"] = (0, 0),
        ["pref"] = (2, 3),
        ["gold"] = (1, 1),
        ["advert-delay"] = (1, 1),
        ["sound"] = (1, 2),
        ["zoom"] = (1, 1),
        ["wheel"] = (3, 3),
        ["rewind"] = (1, 1),
    };

    public static IReadOnlyList<string> Verbs => Arity.Keys.ToList();

    public static List<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        double seconds = 0;
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int number = i + 1;
            var words = Split(lines[i], number);
            if (words.Count == 0)
            {
                continue;
            }
            var verb = words[0];
            if (!Arity.TryGetValue(verb, out var arity))
            {
                throw new ScriptException(number, $"unknown command '{InputText.Shorten(verb)}' (known: {string.Join(", ", Arity.Keys)})");
            }
            int count = words.Count - 1;
            if (count < arity.Min || count > arity.Max)
            {
                throw new ScriptException(number, $"'{verb}' takes {arity.Min} argument(s), got {count}");
            }
            var command = new ScriptCommand(number, verb, words.GetRange(1, count));
            seconds += ScriptChecks.Check(command);
            if (seconds > ScriptLimits.MaxScriptSeconds)
            {
                throw new ScriptException(number, $"by this line the script could take more than {ScriptLimits.MaxScriptSeconds / 3600:0} hours to play, more than a script may");
            }
            commands.Add(command);
        }
        return commands;
    }

    private static List<string> Split(string line, int number)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        bool quoted = false;
        bool hasWord = false;
        foreach (char c in line)
        {
            if (quoted)
            {
                if (c == '"')
                {
                    quoted = false;
                }
                else
                {
                    word.Append(c);
                }
                continue;
            }
            if (c == '#')
            {
                break;
            }
            if (c == '"')
            {
                quoted = true;
                hasWord = true;
            }
            else if (char.IsWhiteSpace(c))
            {
                if (hasWord)
                {
                    words.Add(word.ToString());
                    word.Clear();
                    hasWord = false;
                }
            }
            else
            {
                word.Append(c);
                hasWord = true;
            }
        }
        if (quoted)
        {
            throw new ScriptException(number, "a quote is not closed");
        }
        if (hasWord)
        {
            words.Add(word.ToString());
        }
        return words;
    }
}
