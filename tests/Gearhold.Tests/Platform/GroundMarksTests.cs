/*
 * Leaves marks through a world's GroundMarks and judges them by the opacity AlphaOf gives after
 * some frames. Showing keeps only opacities above zero, so a mark that has run out and one that
 * was never kept look the same to these tests.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

/// <summary>Marks on the ground show, fade over their last seconds and go, with no scene object of their own.</summary>
public class GroundMarksTests
{
    private static readonly Sprite Blot = new("Blot", SpriteShape.Rectangle, ColorRgba.Black);

    /// <summary>
    /// The mark lives 2 seconds and fades over the last one, so its opacity is the time left,
    /// capped at 1: after 1.5 s there is 0.5 s left and it shows 0.5. After 2.1 s nothing shows,
    /// and the sum of an empty list is 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(1.9f, 0.1f)]
    [InlineData(2.1f, 0f)]
    public void A_mark_shows_whole_until_it_fades_over_its_last_second(float after, float shows)
    {
        var world = new World();
        int objects = world.ObjectCount;
        world.GroundMarks.Leave(Blot, Vector3.Zero, Quaternion.Identity, Vector2.One, ColorRgba.White, seconds: 2f, fadeSeconds: 1f);
        for (int frame = 0; frame < MathF.Round(after / GameClock.FixedDelta); frame++)
        {
            world.RunFrame();
        }
        Assert.Equal(shows, Showing(world).Sum(), 2);
        Assert.Equal(objects, world.ObjectCount);
    }

    [Fact]
    public void The_oldest_give_way_an_undrawn_world_keeps_none_and_a_clear_takes_all_up()
    {
        var world = new World();
        // The <= leaves one mark more than Kept, so the first, at X 0, has to give way.
        for (int i = 0; i <= GroundMarks.Kept; i++)
        {
            world.GroundMarks.Leave(Blot, new Vector3(i, 0f, 0f), Quaternion.Identity, Vector2.One, ColorRgba.White, seconds: 5f, fadeSeconds: 1f);
        }
        Assert.Equal(GroundMarks.Kept, Showing(world).Count);
        Assert.DoesNotContain(world.GroundMarks.All.ToArray(), m => m.At.X == 0f);
        world.GroundMarks.Clear();
        Assert.Empty(Showing(world));

        var undrawn = new World(new WorldOptions { Drawn = false });
        undrawn.GroundMarks.Leave(Blot, Vector3.Zero, Quaternion.Identity, Vector2.One, ColorRgba.White, seconds: 5f, fadeSeconds: 1f);
        Assert.Empty(Showing(undrawn));
    }

    private static List<float> Showing(World world) =>
        world.GroundMarks.All.ToArray().Select(m => world.GroundMarks.AlphaOf(m)).Where(a => a > 0f).ToList();
}
