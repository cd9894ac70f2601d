using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>Builds the defences' models out of primitive pieces.</summary>
public static class DefenceParts
{
    /// <summary>An empty object under <paramref name="parent"/>, to hang pieces on.</summary>
    public static SceneObject Holder(World world, Transform parent, string name, Vector3 position)
    {
        var holder = world.CreateObject(name, parent);
        holder.Transform.LocalPosition = position;
        return holder;
    }

    /// <summary>A solid piece of the model, placed and sized in its parent's units.</summary>
    public static SceneObject Piece(World world, Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Material material, Vector3? euler = null)
    {
        var piece = world.CreateObject(name, parent);
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalScale = size;
        if (euler is { } angles)
        {
            piece.Transform.LocalRotation = Rotations.Euler(angles);
        }
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
        return piece;
    }

    /// <summary>A barrel of <paramref name="length"/> along +z whose back end sits at <paramref name="breech"/>.</summary>
    public static SceneObject Barrel(World world, Transform parent, Vector3 breech, float length, float width, Material material) =>
        Piece(world, parent, "barrel", PrimitiveShape.Cylinder, breech + new Vector3(0f, 0f, length * 0.5f), new Vector3(width, length, width), material, new Vector3(90f, 0f, 0f));

    /// <summary>A root object on the layer that a level's end sweeps away.</summary>
    public static SceneObject LevelRoot(World world, string name, string tag = "Untagged")
    {
        var root = world.CreateObject(name);
        root.Layer = Layers.Level;
        root.Tag = tag;
        return root;
    }

    public static Material Glow(string name, ColorRgba color) => new(name, color) { Glow = 1f };
}
