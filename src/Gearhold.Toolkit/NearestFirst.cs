namespace Gearhold.Toolkit;

/// <summary>
/// Puts a frame's on-screen parts of one batch in near-to-far order in linear time: a counting sort over
/// depth slices, fine enough that what hides others is mostly drawn before them (the depth test then
/// rejects the hidden surfaces before they are shaded), where a full sort of a crowd's parts would cost
/// more than it saves. Each part is flagged for full or reduced detail. Holds its room from frame to frame.
/// </summary>
internal sealed class NearestFirst
{
    private const int Slices = 256;

    private readonly int[] sliceStarts = new int[Slices + 1];
    private float[] depths = new float[1024];
    private int[] items = new int[1024];
    private bool[] reduced = new bool[1024];
    private int[] order = new int[1024];

    public int Count { get; private set; }

    /// <summary>Times its room has grown.</summary>
    public int Grown { get; private set; }

    public void Clear() => Count = 0;

    public void Add(float depth, int item, bool reducedDetail)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref depths, Count * 2);
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref reduced, Count * 2);
            Array.Resize(ref order, Count * 2);
            Grown++;
        }
        depths[Count] = depth;
        items[Count] = item;
        reduced[Count] = reducedDetail;
        Count++;
    }

    /// <summary>Appends the parts, nearest first, to <paramref name="full"/> or <paramref name="reducedDetail"/>.</summary>
    public void SortInto(List<int> full, List<int> reducedDetail)
    {
        if (Count == 0)
        {
            return;
        }
        float nearest = float.MaxValue, farthest = float.MinValue;
        for (int i = 0; i < Count; i++)
        {
            nearest = MathF.Min(nearest, depths[i]);
            farthest = MathF.Max(farthest, depths[i]);
        }
        float perSlice = (Slices - 1) / MathF.Max(farthest - nearest, 1e-6f);
        Array.Clear(sliceStarts);
        for (int i = 0; i < Count; i++)
        {
            sliceStarts[Slice(i, nearest, perSlice) + 1]++;
        }
        for (int s = 1; s <= Slices; s++)
        {
            sliceStarts[s] += sliceStarts[s - 1];
        }
        for (int i = 0; i < Count; i++)
        {
            order[sliceStarts[Slice(i, nearest, perSlice)]++] = i;
        }
        for (int k = 0; k < Count; k++)
        {
            int i = order[k];
            (reduced[i] ? reducedDetail : full).Add(items[i]);
        }
    }

    private int Slice(int i, float nearest, float perSlice) => Math.Min((int)((depths[i] - nearest) * perSlice), Slices - 1);
}
