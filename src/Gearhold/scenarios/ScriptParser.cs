/*
 * Turns script text into a list of checked commands, or throws a ScriptException at the first line
 * that fails. Parse cuts the text into lines, Split cuts a line into words, and the first word
 * picks the ScriptVerb whose argument limits and Check the rest must satisfy. Check also returns
 * seconds, which Parse adds up, so a script that could run too long is refused before any command
 * is returned.
 */
using System.Text;
using Gearhold.Platform;

namespace Gearhold.Scenarios;

/// <summary>Reads a scenario script: one command per line, '#' starts a comment, quotes hold a name with spaces.</summary>
public static class ScriptParser
{
    public static List<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        double seconds = 0;
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Counted from 1 and over blank lines too, so an error gives the line an editor shows.
            int number = i + 1;
            var words = Split(lines[i], number);
            if (words.Count == 0)
            {
                continue;
            }
            var verb = words[0];
            var known = ScriptVerbs.Named(verb)
                ?? throw new ScriptException(number, $"unknown command '{InputText.Shorten(verb)}' (known: {string.Join(", ", ScriptVerbs.All.Select(v => v.Name))})");
            int count = words.Count - 1;
            if (count < known.MinArgs || count > known.MaxArgs)
            {
                throw new ScriptException(number, $"'{verb}' takes {known.MinArgs} argument(s), got {count}");
            }
            var command = new ScriptCommand(number, verb, words.GetRange(1, count));
            seconds += known.Check(command);
            // The total may equal the limit: twenty-four lines of 'wait 3600' add up to 86400
            // seconds and pass, and a twenty-fifth is refused.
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
            // Reached only outside quotes, so a '#' in a quoted name is kept, while one in
            // mid-word ends the word there.
            if (c == '#')
            {
                break;
            }
            if (c == '"')
            {
                quoted = true;
                // Set even if nothing follows, so "" gives an empty argument. Quotes do not split
                // a word: a"b c"d becomes ab cd.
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
