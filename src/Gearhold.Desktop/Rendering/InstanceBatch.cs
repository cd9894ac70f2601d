/*
 * Collects world matrices and colours in two parallel arrays, where index i in both describes the
 * same part. Clear only resets Count, so the arrays keep their size for the next fill.
 */
using System;
using System.Numerics;
using Raylib_cs;

namespace Gearhold.Desktop.Rendering;

/// <summary>The queued parts that share one shape and one texture: world matrices and colours.</summary>
internal sealed class InstanceBatch
{
    private Matrix4x4[] _worlds = new Matrix4x4[64];
    private Color[] _colors = new Color[64];

    public InstanceBatch(int shape, Texture2D texture)
    {
        Shape = shape;
        Texture = texture;
    }

    public int Shape { get; }
    public Texture2D Texture { get; }
    public int Count { get; private set; }
    /// <summary>
    /// Only the first Count entries are current, and growth in Add replaces the array, so fetch it
    /// again after adding.
    /// </summary>
    public Matrix4x4[] Worlds => _worlds;
    public Color[] Colors => _colors;

    public void Add(in Matrix4x4 world, Vector4 color)
    {
        if (Count == _worlds.Length)
        {
            Array.Resize(ref _worlds, _worlds.Length * 2);
            Array.Resize(ref _colors, _colors.Length * 2);
        }

        _worlds[Count] = world;
        _colors[Count] = ColorConversion.ToRaylib(color);
        Count++;
    }

    public void Clear() => Count = 0;
}
