/*
 * Splits a dotted path into keys and list indexes, walks a JSON tree by them, and tests the value
 * reached against a word. Find and Check share one parser, so a path that passes Check does not
 * throw FormatException in Find. A malformed index throws, while a well-formed path that leads
 * nowhere gives null, which Compare matches with the word null. No state is kept between calls.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Gearhold.Platform;

namespace Gearhold.Scenarios;

/// <summary>Looks values up in a dump by a path of keys and indexes, such as "texts.goldText" or "enemies[0].level".</summary>
public static class DumpPath
{
    /// <summary>The ways a script compares a dump value with its word.</summary>
    public static readonly IReadOnlyList<string> Operators = new[] { "==", "!=", "<", "<=", ">", ">=", "contains" };

    public static JsonNode? Find(JsonNode root, string path)
    {
        JsonNode? node = root;
        foreach (var (name, indexes) in Segments(path))
        {
            // An empty key stays on the same node, so "[2].level" indexes a root that is itself a
            // list.
            if (name.Length > 0)
            {
                node = node is JsonObject o && o.TryGetPropertyValue(name, out var child) ? child : null;
            }
            foreach (int index in indexes)
            {
                node = node is JsonArray a && index >= 0 && index < a.Count ? a[index] : null;
            }
            // A missing key, an index out of range, a node of the wrong kind and a JSON null all
            // end as the same null.
            if (node is null)
            {
                return null;
            }
        }
        return node;
    }

    /// <summary>Throws the <see cref="FormatException"/> a look-up by <paramref name="path"/> would, before there is a dump to look in.</summary>
    public static void Check(string path) => _ = Segments(path);

    /// <summary>Each key of a path with the list indexes after it: "enemies[0].level" is (enemies, [0]), (level, []).</summary>
    private static List<(string Name, List<int> Indexes)> Segments(string path)
    {
        var segments = new List<(string, List<int>)>();
        foreach (var segment in path.Split('.'))
        {
            var name = segment;
            var indexes = new List<int>();
            int bracket = segment.IndexOf('[', StringComparison.Ordinal);
            if (bracket >= 0)
            {
                name = segment[..bracket];
                // "[2][5]" splits into "2]" and "5]", and each part must keep its closing bracket,
                // so "a[0]x" throws. A minus sign parses: "[-1]" passes here and Find answers
                // null.
                foreach (var part in segment[bracket..].Split('[', StringSplitOptions.RemoveEmptyEntries))
                {
                    if (!part.EndsWith(']') || !int.TryParse(part[..^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
                    {
                        throw new FormatException($"'{InputText.Shorten(segment)}' has a bad index");
                    }
                    indexes.Add(index);
                }
            }
            segments.Add((name, indexes));
        }
        return segments;
    }

    /// <summary>Whether <paramref name="actual"/> compares to the script's <paramref name="expected"/> word by <paramref name="op"/>.</summary>
    public static bool Compare(JsonNode? actual, string op, string expected)
    {
        if (actual is null)
        {
            return op == "==" ? expected == "null" : op == "!=" && expected != "null";
        }
        if (op == "contains")
        {
            // A list needs one element equal to the whole word, other values only a substring:
            // "gold" is found in "goldMine" but not in ["goldMine"].
            return actual is JsonArray array
                ? array.Any(e => e is not null && Text(e) == expected)
                : Text(actual).Contains(expected, StringComparison.Ordinal);
        }
        if (actual is JsonValue value && value.GetValueKind() == JsonValueKind.Number
            && double.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out double number))
        {
            // Going through the JSON text works whichever numeric type the node holds, where
            // GetValue<double> would throw on a stored int.
            double a = double.Parse(value.ToJsonString(), CultureInfo.InvariantCulture);
            // The tolerance absorbs rounding: 0.30000000000000004 == 0.3 holds.
            return op switch
            {
                "==" => Math.Abs(a - number) < 1e-6,
                "!=" => Math.Abs(a - number) >= 1e-6,
                "<" => a < number,
                "<=" => a <= number + 1e-6,
                ">" => a > number,
                ">=" => a >= number - 1e-6,
                _ => throw new FormatException($"unknown comparison '{op}'"),
            };
        }
        // Text order applies unless both sides are numbers, so the JSON string "10" sorts before
        // 9.
        int order = string.CompareOrdinal(Text(actual), expected);
        return op switch
        {
            "==" => order == 0,
            "!=" => order != 0,
            "<" => order < 0,
            "<=" => order <= 0,
            ">" => order > 0,
            ">=" => order >= 0,
            _ => throw new FormatException($"unknown comparison '{op}'"),
        };
    }

    /// <summary>
    /// Strings lose their quotes so that they can equal a script's bare word.
    /// </summary>
    public static string Text(JsonNode node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : node.ToJsonString();
}
