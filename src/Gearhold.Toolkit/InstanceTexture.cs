using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>
/// The frame's part records (<see cref="PartInstance"/>) in one float texture, a fixed number of parts to a row,
/// uploaded once a frame; the part shaders read a copy's record from it by number. It grows (to a power of two
/// of rows) when a frame holds more parts than it has room for, and never shrinks.
/// </summary>
internal sealed unsafe class InstanceTexture : IDisposable
{
    /// <summary>Parts in a row of the texture (the shaders divide by it with a shift).</summary>
    public const int PartsPerRow = 1024;

    private const int Width = PartsPerRow * PartInstance.Texels;
    private const PixelFormat Format = PixelFormat.UncompressedR32G32B32A32;

    private PartInstance[] records = new PartInstance[PartsPerRow];
    private int rows;

    public uint Id { get; private set; }

    public int Count { get; private set; }

    /// <summary>Textures made and records outgrown so far: it stops growing once they fit a scene's busiest frames.</summary>
    public int TexturesMade { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Appends a record; returns its number.</summary>
    public int Add(in PartInstance part)
    {
        if (Count == records.Length)
        {
            Array.Resize(ref records, records.Length * 2);
            TexturesMade++;
        }
        records[Count] = part;
        return Count++;
    }

    /// <summary>Uploads the records added since <see cref="Clear"/>.</summary>
    public void Upload()
    {
        int needed = Math.Max(1, (Count + PartsPerRow - 1) / PartsPerRow);
        if (needed > rows)
        {
            if (Id != 0)
            {
                Rlgl.UnloadTexture(Id);
            }
            rows = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)needed);
            Id = Rlgl.LoadTexture(null, Width, rows, Format, 1);
            TexturesMade++;
        }
        if (Count == 0)
        {
            return;
        }
        int fullRows = Count / PartsPerRow;
        fixed (PartInstance* data = records)
        {
            if (fullRows > 0)
            {
                Rlgl.UpdateTexture(Id, 0, 0, Width, fullRows, Format, data);
            }
            int rest = Count - (fullRows * PartsPerRow);
            if (rest > 0)
            {
                Rlgl.UpdateTexture(Id, 0, fullRows, rest * PartInstance.Texels, 1, Format, data + (fullRows * PartsPerRow));
            }
        }
    }

    public void Dispose()
    {
        if (Id != 0)
        {
            Rlgl.UnloadTexture(Id);
        }
    }
}
