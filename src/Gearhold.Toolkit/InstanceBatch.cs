using System.Numerics;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>The queued parts that share one shape and one texture: world matrices and colours.</summary>
internal sealed class InstanceBatch
{
    private Matrix4x4[] worlds = new Matrix4x4[64];
    private Color[] colors = new Color[64];

    public InstanceBatch(int shape, Texture2D texture)
    {
        Shape = shape;
        Texture = texture;
    }

    public int Shape { get; }
    public Texture2D Texture { get; }
    public int Count { get; private set; }
    public Matrix4x4[] Worlds => worlds;
    public Color[] Colors => colors;

    public void Add(in Matrix4x4 world, Vector4 color)
    {
        if (Count == worlds.Length)
        {
            Array.Resize(ref worlds, worlds.Length * 2);
            Array.Resize(ref colors, colors.Length * 2);
        }

        worlds[Count] = world;
        colors[Count] = ColorConversion.ToRaylib(color);
        Count++;
    }

    public void Clear() => Count = 0;
}
