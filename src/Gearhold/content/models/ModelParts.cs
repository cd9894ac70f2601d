using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>Composes the look of scene things from primitive meshes.</summary>
public static class ModelParts
{
    /// <summary>A child of <paramref name="parent"/> drawn as <paramref name="shape"/>, placed in the parent's axes.</summary>
    public static SceneObject Part(SceneObject parent, string name, PrimitiveShape shape, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var part = parent.World.CreateObject(name, parent.Transform);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.Transform.LocalEulerAngles = euler;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
        return part;
    }

    /// <summary>An empty child that groups parts or marks a place.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector3 position)
    {
        var group = parent.World.CreateObject(name, parent.Transform);
        group.Transform.LocalPosition = position;
        return group;
    }

    /// <summary>
    /// A wheel standing upright, turning about the parent's x axis, with a bar of <paramref name="hub"/> across
    /// each face so that its turning shows.
    /// </summary>
    public static SceneObject Wheel(SceneObject parent, Material material, Material hub, Vector3 position, float diameter, float width)
    {
        var wheel = Part(parent, "Wheel", PrimitiveShape.Cylinder, material, position, new Vector3(diameter, width, diameter), new Vector3(0f, 0f, 90f));
        foreach (float face in new[] { -0.52f, 0.52f })
        {
            Part(wheel, "Spoke", PrimitiveShape.Cube, hub, new Vector3(0f, face, 0f), new Vector3(0.8f, 0.04f, 0.2f)).RequireComponent<MeshRenderer>().CastsShadows = false;
        }
        return wheel;
    }

    public static Material Paint(string name, byte r, byte g, byte b) => new(name, new ColorRgba(r, g, b));
}
