using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>
/// What the GPU reads of one drawn part, four texels of the frame's instance texture: the three axis rows of
/// its world matrix (an affine matrix needs no more), each with one coordinate of its origin, then its colour.
/// The vertex shader places the shape's vertices and turns its normals with them, so no vertex is transformed
/// on the CPU.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct PartInstance
{
    /// <summary>Texels of the instance texture one part takes.</summary>
    public const int Texels = 4;

    public Vector4 RowX;
    public Vector4 RowY;
    public Vector4 RowZ;
    public Vector4 Color;

    public PartInstance(in Matrix4x4 world, Color color)
    {
        RowX = new Vector4(world.M11, world.M12, world.M13, world.M41);
        RowY = new Vector4(world.M21, world.M22, world.M23, world.M42);
        RowZ = new Vector4(world.M31, world.M32, world.M33, world.M43);
        Color = new Vector4(color.R, color.G, color.B, color.A) / 255f;
    }

    public readonly Vector3 Origin => new(RowX.W, RowY.W, RowZ.W);

    /// <summary>The middle of the three axes' lengths: how wide the part is across its longest side (a bar's or a plate's width).</summary>
    public readonly float Breadth
    {
        get
        {
            float x = new Vector3(RowX.X, RowX.Y, RowX.Z).LengthSquared();
            float y = new Vector3(RowY.X, RowY.Y, RowY.Z).LengthSquared();
            float z = new Vector3(RowZ.X, RowZ.Y, RowZ.Z).LengthSquared();
            return MathF.Sqrt(MathF.Max(MathF.Min(x, y), MathF.Min(MathF.Max(x, y), z)));
        }
    }

    /// <summary>The longest of the three axes: how much the part's shape is scaled at most.</summary>
    public readonly float Scale => MathF.Sqrt(MathF.Max(
        new Vector3(RowX.X, RowX.Y, RowX.Z).LengthSquared(),
        MathF.Max(new Vector3(RowY.X, RowY.Y, RowY.Z).LengthSquared(), new Vector3(RowZ.X, RowZ.Y, RowZ.Z).LengthSquared())));
}
