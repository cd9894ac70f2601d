namespace Gearhold.Platform;

/// <summary>The layer table: numbers 0 to 31; a game names the ones it uses.</summary>
public static class Layers
{
    public const int Default = 0;

    public const int All = ~0;

    private static readonly string[] Names = BuildNames();

    /// <summary>Gives a layer its name, so that queries and masks can ask for it by name.</summary>
    public static void Name(int layer, string name)
    {
        if ((uint)layer >= Names.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
        }
        Names[layer] = name;
    }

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
        return names;
    }
}
