using Gearhold.Toolkit;

namespace Gearhold.Tests.Window;

/// <summary>
/// The renderer's near-to-far order of a batch's parts: what is nearer is drawn first (so the depth test spares
/// the shading of what it hides), each part in the list of its level of detail, however many parts there are.
/// </summary>
public sealed class NearestFirstTests
{
    public static TheoryData<float[], bool[], int[], int[]> Orders => new()
    {
        // Depths, reduced detail or not, then the full-detail parts and the reduced ones, nearest first.
        { new[] { 5f, 1f, 3f, 100f, 2f }, new[] { false, true, false, false, true }, new[] { 2, 0, 3 }, new[] { 1, 4 } },
        { new[] { 7f, 7f, 7f }, new[] { false, false, false }, new[] { 0, 1, 2 }, System.Array.Empty<int>() },
        { System.Array.Empty<float>(), System.Array.Empty<bool>(), System.Array.Empty<int>(), System.Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Parts_come_out_nearest_first_in_the_list_of_their_detail(float[] depths, bool[] reduced, int[] full, int[] reducedOut)
    {
        var order = new NearestFirst();
        order.Add(42f, 99, false);
        order.Clear();
        for (int i = 0; i < depths.Length; i++)
        {
            order.Add(depths[i], i, reduced[i]);
        }
        var fullList = new List<int>();
        var reducedList = new List<int>();
        order.SortInto(fullList, reducedList);
        Assert.Equal(full, fullList);
        Assert.Equal(reducedOut, reducedList);
    }

    [Fact]
    public void A_crowd_larger_than_its_room_comes_out_whole_and_near_to_far()
    {
        const int Parts = 5000;
        var order = new NearestFirst();
        for (int i = 0; i < Parts; i++)
        {
            order.Add(Parts - i, i, false);
        }
        var sorted = new List<int>();
        order.SortInto(sorted, new List<int>());
        Assert.Equal(Enumerable.Range(0, Parts), sorted.Order());
        // Depth is sorted to slices of a 256th of the range, and within one slice the parts keep their order.
        float slice = (Parts - 1) / 255f;
        for (int k = 1; k < Parts; k++)
        {
            float before = Parts - sorted[k - 1], now = Parts - sorted[k];
            Assert.True(now >= before - slice, $"part {sorted[k]} at {now} came after one at {before}");
        }
        Assert.True(order.Grown > 0);
    }
}
