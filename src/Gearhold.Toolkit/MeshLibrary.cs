namespace Gearhold.Toolkit;

/// <summary>
/// Builds each primitive shape's geometry once, on first use, at each level of detail, and hands out
/// the same copy afterwards for the scene renderer's batching. See <see cref="PrimitiveMeshIds"/> for sizes.
/// </summary>
public sealed class MeshLibrary
{
    private readonly MeshData?[] data = new MeshData?[PrimitiveMeshIds.Count * PrimitiveGeometry.LevelCount];

    internal MeshData GetData(int shape, int level)
    {
        if ((uint)shape >= PrimitiveMeshIds.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(shape), shape, "Unknown primitive shape.");
        }
        int index = shape * PrimitiveGeometry.LevelCount + Math.Clamp(level, 0, PrimitiveGeometry.LevelCount - 1);
        return data[index] ??= PrimitiveGeometry.Create(shape, index % PrimitiveGeometry.LevelCount);
    }
}
