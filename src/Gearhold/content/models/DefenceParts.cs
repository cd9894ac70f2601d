using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>Pieces the defences' models share.</summary>
public static class DefenceParts
{
    /// <summary>A barrel of <paramref name="length"/> along +z whose back end sits at <paramref name="breech"/>.</summary>
    public static SceneObject Barrel(SceneObject parent, Vector3 breech, float length, float width, Material material) =>
        ModelParts.Part(parent, "barrel", PrimitiveShape.Cylinder, material, breech + new Vector3(0f, 0f, length * 0.5f), new Vector3(width, length, width), new Vector3(90f, 0f, 0f));

    /// <summary>A root object on the layer that a level's end sweeps away.</summary>
    public static SceneObject LevelRoot(World world, string name, string tag = "Untagged")
    {
        var root = world.CreateObject(name);
        root.Layer = GameLayers.Level;
        root.Tag = tag;
        return root;
    }

    public static Material Glow(string name, ColorRgba color) => new(name, color) { Glow = 1f };
}
