/*
 * Checks the pictures painted in memory, with no window opened: shape outlines and their masks,
 * ground looks, and whole level grounds with their road. Outlines are probed point by point, while
 * grounds are compared as pixel arrays, against each other or against the road's colour. The level
 * tests build the terrain into a fresh world first, then load the level's material from it.
 */
using System.Numerics;
using Gearhold.Content;
using Gearhold.Desktop.Pictures;
using Gearhold.Platform;

namespace Gearhold.Tests.Window;

public sealed class PaintedPictureTests
{
    /// <summary>
    /// Points are measured from the shape's centre with y upwards, the edges lying near 0.5: the
    /// heart's tip at (0, -0.4) is inside, the notch above it at (0, 0.35) is not.
    /// </summary>
    public static TheoryData<string, float, float, bool> OutlinePoints => new()
    {
        { "Rectangle", 0.49f, 0.49f, true },
        { "RoundedRectangle", 0.49f, 0.49f, false },
        { "RoundedRectangle", 0.49f, 0f, true },
        { "Circle", 0.4f, 0.4f, false },
        { "Circle", 0f, 0.45f, true },
        { "Ring", 0f, 0f, false },
        { "Ring", 0.38f, 0f, true },
        { "Gear", 0f, 0f, false },
        { "Gear", 0.44f, 0f, true },
        { "Gear", 0.3f, 0f, true },
        { "Heart", 0f, -0.4f, true },
        { "Heart", 0f, 0.35f, false },
        { "Heart", 0.2f, 0.2f, true },
        { "Star", 0f, 0.45f, true },
        { "Star", 0.3f, 0.3f, false },
        { "Arrow", 0f, 0.4f, true },
        { "Arrow", 0.35f, -0.3f, false },
        { "Cross", 0f, 0f, true },
        { "Cross", 0f, 0.3f, false },
        { "Snowflake", 0.4f, 0f, true },
        { "Snowflake", 0.42f, 0.2f, false },
        { "Cloud", 0f, -0.15f, true },
        { "Cloud", 0f, -0.4f, false },
    };

    [Theory]
    [MemberData(nameof(OutlinePoints))]
    public void Outlines_cover_their_body_and_leave_their_gaps(string shape, float x, float y, bool inside)
    {
        Assert.Equal(inside, Outline(shape).Inside(new Vector2(x, y)));
    }

    [Fact]
    public void Every_outline_paints_a_mask_with_soft_edges_that_neither_fills_nor_leaves_empty_its_square()
    {
        // The plain rectangle is not in this list: it covers even (0.49, 0.49), which leaves no
        // room for the empty pixels asserted below.
        foreach (var shape in Icons.All.Append(SpriteShape.RoundedRectangle))
        {
            var mask = ShapeMask.Paint(shape, 32);
            Assert.Contains(mask, a => a == 0);
            Assert.Contains(mask, a => a == 255);
            Assert.Contains(mask, a => a is > 0 and < 255);
        }
    }

    [Fact]
    public void A_ground_look_paints_the_same_shaded_picture_every_time_and_another_look_another()
    {
        var meadowLook = new GroundLook("meadow", GroundPattern.Patches, 14f, 0.22f, new Vector3(0.78f, 0.92f, 0.7f));
        var meadow = GroundPicture.Paint(meadowLook, 64);
        // The empty "with" makes a copy of equal values, so the match has to come from the look's
        // values.
        Assert.Equal(meadow, GroundPicture.Paint(meadowLook with { }, 64));
        Assert.True(meadow.Distinct().Count() > 8, "the meadow is one flat colour");
        Assert.NotEqual(meadow, GroundPicture.Paint(new GroundLook("snow", GroundPattern.Ripples, 7f, 0.1f, new Vector3(0.86f, 0.9f, 1f)), 64));
        // Only the pattern differs here, so a painter that ignored it would fail.
        Assert.NotEqual(meadow, GroundPicture.Paint(meadowLook with { Pattern = GroundPattern.Cracks }, 64));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(10)]
    public void A_levels_ground_shows_its_road_under_every_waypoint_and_leaves_the_building_spots_bare(int level)
    {
        const int size = 256;
        var world = new World(new WorldOptions());
        TerrainContent.Build(world);
        var ground = world.Resources.Load<Material>(TerrainContent.MaterialPath(level))!;
        var withRoad = StrokedPicture.Paint(ground, size);
        // Same name, colour and look, but no strokes are handed over, which gives the ground as it
        // is without a road.
        var bare = StrokedPicture.Paint(new Material(ground.Name, ground.Color, ground.Ground), size);
        // The expected colour is the last stroke's, so this relies on the road's surface ending
        // the list.
        var road = ground.Strokes[^1].Color;

        // Levels count from 1 and layouts from 0: level 10 is All[9].
        var layout = LevelLayouts.All[level - 1];
        foreach (var waypoint in layout.Waypoints)
        {
            var pixel = Pixel(withRoad, size, waypoint);
            Assert.True(Math.Abs(pixel.R - road.R) < 30 && Math.Abs(pixel.G - road.G) < 30 && Math.Abs(pixel.B - road.B) < 30, $"{waypoint} is {pixel}, not the road");
        }
        foreach (var spot in layout.Spots)
        {
            var centre = new Vector2(spot.X, spot.Z);
            Assert.Equal(Pixel(bare, size, centre), Pixel(withRoad, size, centre));
        }
    }

    [Theory]
    [InlineData(3, 32)]
    [InlineData(10, 48)]
    public void A_levels_ground_painted_a_band_of_rows_at_a_time_is_the_picture_painted_whole(int level, int bandRows)
    {
        const int size = 256;
        var world = new World(new WorldOptions());
        TerrainContent.Build(world);
        var ground = world.Resources.Load<Material>(TerrainContent.MaterialPath(level))!;
        var whole = StrokedPicture.Paint(ground, size);

        // One buffer serves all the bands and is not cleared between them, so leftovers of one
        // band must not show in the next.
        var coverage = new float[bandRows * size];
        for (int top = 0; top < size; top += bandRows)
        {
            // The last band may be shorter than the others.
            var band = new byte[Math.Min(bandRows, size - top) * size * 4];
            // The band's length sets how many rows are compared: with 48 rows, five bands reach
            // row 240 and the last holds 16.
            StrokedPicture.PaintRows(ground, size, top, band, coverage);
            Assert.True(band.AsSpan().SequenceEqual(whole.AsSpan(top * size * 4, band.Length)), $"rows from {top} differ");
        }
    }

    private static ColorRgba Pixel(byte[] pixels, int size, Vector2 ground)
    {
        var p = TerrainContent.PicturePoint(ground) * size;
        // Four bytes a pixel, row by row: a picture point of (0.5, 0.25) at size 256 is column 128
        // of row 64, so byte 66048. Both shares must stay below 1, or the index leaves its row.
        int i = (((int)p.Y * size) + (int)p.X) * 4;
        return new ColorRgba(pixels[i], pixels[i + 1], pixels[i + 2]);
    }

    /// <summary>
    /// Single throws on an unknown name and on one found twice.
    /// </summary>
    private static SpriteShape Outline(string name) =>
        Icons.All.Concat(new[] { SpriteShape.Rectangle, SpriteShape.RoundedRectangle }).Single(s => s.Name == name);
}
