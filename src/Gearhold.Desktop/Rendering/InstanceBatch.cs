using System;
using System.Numerics;
using Raylib_cs;

namespace Gearhold.Desktop.Rendering;

/// <summary>
/// The instances of one mesh with one texture, drawn with a single instanced draw call. Each entry is
/// the part's world matrix with its colour written into the unused fourth column (M14, M24, M34, M44).
/// </summary>
internal sealed class InstanceBatch
{
    private Matrix4x4[] _instances = new Matrix4x4[64];

    public InstanceBatch(int shape, Texture2D texture)
    {
        Shape = shape;
        Texture = texture;
    }

    public int Shape { get; }
    public Texture2D Texture { get; }
    public int Count { get; private set; }
    public Matrix4x4[] Instances => _instances;

    public void Add(in Matrix4x4 world, Vector4 color)
    {
        if (Count == _instances.Length)
        {
            Array.Resize(ref _instances, _instances.Length * 2);
        }

        var packed = world;
        packed.M14 = color.X;
        packed.M24 = color.Y;
        packed.M34 = color.Z;
        packed.M44 = color.W;
        _instances[Count++] = packed;
    }

    public void Clear() => Count = 0;
}
