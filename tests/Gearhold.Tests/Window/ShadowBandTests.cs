using System.Numerics;
using Gearhold.Toolkit;
using Raylib_cs;

namespace Gearhold.Tests.Window;

/// <summary>
/// The shadow map redrawn a band of rows a frame: the casters each band draws are those over its rows, and the
/// bands together draw every caster a whole redraw would, so no shadow goes missing however the map is split.
/// </summary>
public sealed class ShadowBandTests
{
    private static readonly Vector3 Sun = new(0.55f, -1f, 0.3f);

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_bands_together_cover_what_the_whole_map_covers(int bands)
    {
        var map = FittedMap();
        var random = new Random(5);
        for (int i = 0; i < 2000; i++)
        {
            var centre = new Vector3(random.NextSingle() * 140f - 70f, random.NextSingle() * 12f, random.NextSingle() * 140f - 70f);
            float radius = random.NextSingle() * 2f;
            map.SelectBand(0, 1);
            bool whole = map.Covers(centre, radius);
            bool anyBand = false;
            for (int band = 0; band < bands; band++)
            {
                map.SelectBand(band, bands);
                anyBand |= map.Covers(centre, radius);
            }
            Assert.Equal(whole, anyBand);
        }
    }

    [Fact]
    public void A_band_leaves_out_the_casters_over_the_other_rows_and_its_rows_split_the_map()
    {
        var map = FittedMap();
        var inverse = InverseLight(map);
        int rows = 0;
        for (int band = 0; band < 3; band++)
        {
            map.SelectBand(band, 3);
            Assert.Equal(rows, map.FirstRow);
            rows += map.RowCount;
            for (int row = 0; row < map.Size; row += 64)
            {
                // A small caster at the middle of that row of the map, halfway down the sun's depth.
                float y = ((row + 0.5f) / map.Size * 2f) - 1f;
                var centre = Vector3.Transform(new Vector3(0f, y, 0f), inverse);
                bool inBand = row >= map.FirstRow && row < map.FirstRow + map.RowCount;
                Assert.Equal(inBand, map.Covers(centre, 0.01f));
            }
        }
        Assert.Equal(map.Size, rows);
        Assert.False(map.Whole);
    }

    [Fact]
    public void A_round_of_bands_shares_out_a_crowd_bunched_on_a_few_rows()
    {
        var map = FittedMap();
        var inverse = InverseLight(map);
        var random = new Random(9);
        var crowd = new Vector3[900];
        for (int i = 0; i < crowd.Length; i++)
        {
            // All of them over rows a tenth to two fifths of the way up the map.
            float y = -0.8f + (random.NextSingle() * 0.6f);
            crowd[i] = Vector3.Transform(new Vector3((random.NextSingle() * 1.6f) - 0.8f, y, 0f), inverse);
        }
        foreach (var caster in crowd)
        {
            Assert.True(map.Covers(caster, 0.01f));
        }

        // Each band draws about a third of them, and every one of them is drawn (one on a cut by both bands).
        var drawn = new bool[crowd.Length];
        for (int band = 0; band < 3; band++)
        {
            map.SelectBand(band, 3);
            int inBand = 0;
            for (int i = 0; i < crowd.Length; i++)
            {
                if (map.Covers(crowd[i], 0.01f))
                {
                    drawn[i] = true;
                    inBand++;
                }
            }
            Assert.InRange(inBand, 230, 370);
        }
        Assert.All(drawn, Assert.True);
    }

    private static ShadowMap FittedMap()
    {
        var map = new ShadowMap(1024, default(RenderTexture2D));
        map.Fit(new Vector3(3f, 0f, -2f), Sun, 45f, 240f);
        Assert.True(map.Whole);
        return map;
    }

    /// <summary>From the sun's clip space (x, y from -1 to 1, z from -1 to 1) back to the world.</summary>
    private static Matrix4x4 InverseLight(ShadowMap map)
    {
        Assert.True(Matrix4x4.Invert(map.LightViewProjection, out var inverse));
        return inverse;
    }
}
