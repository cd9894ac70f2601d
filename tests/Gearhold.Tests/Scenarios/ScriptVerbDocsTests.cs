using System.Text.RegularExpressions;
using Gearhold.Scenarios;

namespace Gearhold.Tests.Scenarios;

/// <summary>The verbs a script knows and the verbs the script lines of docs/scenarios.md describe are the same ones.</summary>
public class ScriptVerbDocsTests
{
    [Fact]
    public void Every_verb_is_described_and_every_described_verb_is_known()
    {
        var described = DescribedVerbs(File.ReadAllText(Path.Combine(ScenarioFileTests.RepositoryFolder("docs"), "scenarios.md")));
        var known = ScriptVerbs.All.Select(v => v.Name).ToHashSet(StringComparer.Ordinal);
        Assert.Empty(known.Except(described).Order(StringComparer.Ordinal));
        Assert.Empty(described.Except(known).Order(StringComparer.Ordinal));
    }

    /// <summary>The first word of each form in the first cell of the rows of the script lines' table (`finger down PX PY [N]` / `finger up PX PY`).</summary>
    private static HashSet<string> DescribedVerbs(string docs)
    {
        int section = docs.IndexOf("## Script lines", StringComparison.Ordinal);
        Assert.True(section >= 0, "docs/scenarios.md has no section of script lines");
        int end = docs.IndexOf("\n#", section + 1, StringComparison.Ordinal);
        var verbs = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in docs[section..(end < 0 ? docs.Length : end)].Split('\n').Where(l => l.StartsWith("| `", StringComparison.Ordinal)))
        {
            var cell = row.Split('|')[1];
            foreach (Match form in Regex.Matches(cell, "`([^` ]+)[^`]*`"))
            {
                verbs.Add(form.Groups[1].Value);
            }
        }
        return verbs;
    }
}
