/*
 * Checks RoadGeometry's nearest point and distance on an L-shaped road, for points beside a
 * stretch, past an end and near the corner.
 */
using System.Numerics;

namespace Gearhold.Tests.Battlefield;

public sealed class RoadGeometryTests
{
    private static readonly Vector3[] Road = { new(0f, 0.5f, 0f), new(10f, 0.5f, 0f), new(10f, 0.5f, 20f) };

    [Theory]
    [InlineData(5f, 3f, 5f, 0f, 3f)]
    [InlineData(-4f, -3f, 0f, 0f, 5f)]
    [InlineData(14f, 12f, 10f, 12f, 4f)]
    [InlineData(10f, 30f, 10f, 20f, 10f)]
    [InlineData(8f, 1f, 8f, 0f, 1f)]
    public void The_nearest_point_lies_on_the_stretch_between_two_waypoints_or_at_an_end(float x, float z, float nearX, float nearZ, float distance)
    {
        // The height of 7 must not count: (-4, -3) is √(4² + 3²) = 5 from the road's start.
        var point = new Vector3(x, 7f, z);

        Assert.Equal(new Vector3(nearX, 0.5f, nearZ), RoadGeometry.NearestPoint(point, Road));
        Assert.Equal(distance, RoadGeometry.Distance(point, Road), 4);
    }
}
