/*
 * Stores entries across parallel arrays, where one index means the same entry in each and the live
 * ones fill 0 to Count - 1. Removal breaks the order, so an index holds only until the next
 * RemoveAt.
 */
using System.Numerics;

namespace Gearhold.Desktop.Bench;

/// <summary>Shots or hits as parallel arrays, the last moved into the place of one removed.</summary>
public sealed class FloorSlots
{
    public byte[] Kind = new byte[64];
    public Vector3[] Position = new Vector3[64];
    public Vector3[] Velocity = new Vector3[64];
    public int[] Target = new int[64];
    public int[] Life = new int[64];
    public float[] Damage = new float[64];
    public float[] Age = new float[64];
    public float[] Burst = new float[64];

    public int Count { get; private set; }

    /// <summary>
    /// A reused slot still holds its old values, so the caller must write each field it will read.
    /// </summary>
    public int Add()
    {
        // Kind's length stands for all the arrays, so they must grow together, first from 64 to
        // 128.
        if (Count == Kind.Length)
        {
            int size = Count * 2;
            Array.Resize(ref Kind, size);
            Array.Resize(ref Position, size);
            Array.Resize(ref Velocity, size);
            Array.Resize(ref Target, size);
            Array.Resize(ref Life, size);
            Array.Resize(ref Damage, size);
            Array.Resize(ref Age, size);
            Array.Resize(ref Burst, size);
        }
        return Count++;
    }

    /// <summary>
    /// A loop that removes at i must look at i again, as another entry may now be there.
    /// </summary>
    public void RemoveAt(int i)
    {
        Count--;
        Kind[i] = Kind[Count];
        Position[i] = Position[Count];
        Velocity[i] = Velocity[Count];
        Target[i] = Target[Count];
        Life[i] = Life[Count];
        Damage[i] = Damage[Count];
        Age[i] = Age[Count];
        Burst[i] = Burst[Count];
    }
}
