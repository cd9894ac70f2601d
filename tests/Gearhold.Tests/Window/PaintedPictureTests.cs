using System.Numerics;
using Gearhold.Desktop.Pictures;
using Gearhold.Platform;

namespace Gearhold.Tests.Window;

public sealed class PaintedPictureTests
{
    public static TheoryData<SpriteShape, float, float, bool> OutlinePoints => new()
    {
        { SpriteShape.Rectangle, 0.49f, 0.49f, true },
        { SpriteShape.RoundedRectangle, 0.49f, 0.49f, false },
        { SpriteShape.RoundedRectangle, 0.49f, 0f, true },
        { SpriteShape.Circle, 0.4f, 0.4f, false },
        { SpriteShape.Circle, 0f, 0.45f, true },
        { SpriteShape.Ring, 0f, 0f, false },
        { SpriteShape.Ring, 0.38f, 0f, true },
        { SpriteShape.Gear, 0f, 0f, false },
        { SpriteShape.Gear, 0.44f, 0f, true },
        { SpriteShape.Gear, 0.3f, 0f, true },
        { SpriteShape.Heart, 0f, -0.4f, true },
        { SpriteShape.Heart, 0f, 0.35f, false },
        { SpriteShape.Heart, 0.2f, 0.2f, true },
        { SpriteShape.Star, 0f, 0.45f, true },
        { SpriteShape.Star, 0.3f, 0.3f, false },
        { SpriteShape.Arrow, 0f, 0.4f, true },
        { SpriteShape.Arrow, 0.35f, -0.3f, false },
        { SpriteShape.Cross, 0f, 0f, true },
        { SpriteShape.Cross, 0f, 0.3f, false },
        { SpriteShape.Snowflake, 0.4f, 0f, true },
        { SpriteShape.Snowflake, 0.42f, 0.2f, false },
        { SpriteShape.Cloud, 0f, -0.15f, true },
        { SpriteShape.Cloud, 0f, -0.4f, false },
    };

    [Theory]
    [MemberData(nameof(OutlinePoints))]
    public void Outlines_cover_their_body_and_leave_their_gaps(SpriteShape shape, float x, float y, bool inside)
    {
        Assert.Equal(inside, ShapeMask.Inside(shape, new Vector2(x, y)));
    }

    [Fact]
    public void Every_outline_paints_a_mask_with_soft_edges_that_neither_fills_nor_leaves_empty_its_square()
    {
        foreach (var shape in Enum.GetValues<SpriteShape>().Where(s => s != SpriteShape.Rectangle))
        {
            var mask = ShapeMask.Paint(shape, 32);
            Assert.Contains(mask, a => a == 0);
            Assert.Contains(mask, a => a == 255);
            Assert.Contains(mask, a => a is > 0 and < 255);
        }
    }

    [Fact]
    public void Named_ground_pictures_paint_the_same_shaded_picture_every_time_and_unknown_names_none()
    {
        var meadow = GroundPicture.Paint("terrain/meadow", 64)!;
        Assert.Equal(meadow, GroundPicture.Paint("terrain/meadow", 64));
        Assert.True(meadow.Distinct().Count() > 8, "the meadow is one flat colour");
        Assert.NotEqual(meadow, GroundPicture.Paint("terrain/snow", 64));
        Assert.Null(GroundPicture.Paint("no/such/picture", 64));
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
        var bare = StrokedPicture.Paint(new Material(ground.Name, ground.Color, ground.Texture), size);
        var road = ground.Strokes[^1].Color;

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

    private static ColorRgba Pixel(byte[] pixels, int size, Vector2 ground)
    {
        var p = TerrainContent.PicturePoint(ground) * size;
        int i = (((int)p.Y * size) + (int)p.X) * 4;
        return new ColorRgba(pixels[i], pixels[i + 1], pixels[i + 2]);
    }
}
