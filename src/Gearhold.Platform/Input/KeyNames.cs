namespace Gearhold.Platform;

/// <summary>The keys the game knows by name: what the window reports and what a script may press.</summary>
public static class KeyNames
{
    public static readonly IReadOnlyList<string> All = Build();

    private static readonly HashSet<string> Known = new(All, StringComparer.OrdinalIgnoreCase);

    public static bool IsKnown(string name) => Known.Contains(name);

    private static string[] Build()
    {
        var names = new List<string> { "Escape", "Space", "Tab", "Enter", "Backspace", "F1", "F2", "F3", "F4", "F11", "F12", "Left", "Right", "Up", "Down", "Plus", "Minus", "KpAdd", "KpSubtract" };
        for (char c = 'A'; c <= 'Z'; c++)
        {
            names.Add(c.ToString());
        }
        for (char c = '0'; c <= '9'; c++)
        {
            names.Add(c.ToString());
        }
        return names.ToArray();
    }
}
