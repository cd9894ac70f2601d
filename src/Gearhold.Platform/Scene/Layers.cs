namespace Gearhold.Platform;

/// <summary>The layer table: numbers 0 to 31, some with names.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ui = 5;
    public const int Enemy = 3;

    /// <summary>Everything a level creates that must not outlive it.</summary>
    public const int Level = 6;

    public const int All = ~0;

    private static readonly string[] Names = BuildNames();

    public static string NameOf(int layer) => Names[layer];

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }
        return mask;
    }

    public static int MaskOf(int layer) => 1 << layer;

    private static string[] BuildNames()
    {
        var names = new string[32];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = string.Empty;
        }
        names[Default] = "Default";
        names[Enemy] = "Enemy";
        names[Ui] = "UI";
        names[Level] = "Level";
        return names;
    }
}
