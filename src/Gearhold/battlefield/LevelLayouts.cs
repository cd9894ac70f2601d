/*
 * Holds the fixed map data that tells the levels apart: one LevelLayout per level, found by the
 * level number minus one. The static initialiser builds the whole table once, and Path turns each
 * level's coordinate pairs into its waypoint array. The pairs carry no height, so waypoint and
 * building spot heights are kept as constants beside the table. The readonly keyword protects the
 * references but not the array elements, so code that reads an entry must leave its arrays
 * unchanged, or later readers will see the change.
 */
using System.Numerics;

namespace Gearhold;

/// <summary>The lay-out of each of the ten levels; entry n - 1 is level n.</summary>
public static class LevelLayouts
{
    /// <summary>
    /// Position in the list is the only link to a level, so inserting or reordering entries gives
    /// other levels the wrong map; level 6 is All[5], the one entry with HasLake set. Arguments
    /// follow LevelLayout's parameters, where castle position, castle angles and aircraft position
    /// are three Vector3 in a row: the compiler will not notice two of them swapped. Static fields
    /// are set from top to bottom, so an entry must not read one declared below, such as
    /// LakePosition, which would still be zero at this point.
    /// </summary>
    public static readonly LevelLayout[] All =
    {
        new(
            Path((-76.75f, 97.7f), (-73.5f, 48f), (-71.75f, 4.6f), (-61.88f, -36.2f), (-33f, -47f), (13f, -43f), (37.5f, -13.56f), (51f, 15.82f), (81.75f, 30.56f), (124.5f, 31.8f)),
            new Vector3(91.2f, 0f, 45.5f), new Vector3(-11.2f, -103f, 2.16f), new Vector3(91.3f, 2f, -48.5f), -80f, DecorationKind.Dust,
            new BuildingSpot[] { new(-46.42f, -8.24f, 35f), new(55.9f, -30.6f, 30f) }),
        new(
            Path((-121f, -41f), (-73.5f, -40.4f), (-50.5f, -10f), (-40.1f, 32.6f), (-6.1f, 59f), (28.8f, 42.5f), (42.2f, 14.5f), (55.5f, -18f), (81.75f, -33.7f), (124.5f, -37.6f)),
            new Vector3(88.2f, 0.1f, -14.2f), new Vector3(-11.2f, -103f, 1.16f), new Vector3(1.9f, 2f, -51.2f), -20f, DecorationKind.Dust,
            new BuildingSpot[] { new(-34.3f, -42.3f, 40f), new(-3.2f, 26.4f, 30f), new(37.2f, -40.8f, 10f) }),
        new(
            Path((-123f, 56.7f), (-73.5f, 45.4f), (-24f, 47f), (23.1f, 55.5f), (71.8f, 46.5f), (79.6f, 6.8f), (51.1f, -11.3f), (15.9f, -18.3f), (-2.1f, -33.7f), (-1.4f, -100.6f)),
            new Vector3(18.2f, 0.1f, -54f), new Vector3(-11.2f, 0f, 1.16f), new Vector3(-61.7f, 2f, -25.5f), 30f, DecorationKind.Leaf,
            new BuildingSpot[] { new(-9.6f, -13f, 40f), new(52.5f, 17.4f, 30f), new(-49.7f, 15.6f, 20f) }),
        new(
            Path((78f, 97f), (79.6f, 45.4f), (67.2f, 14f), (29.6f, 21.1f), (-0.2f, 57.3f), (-63.2f, 44.6f), (-70.7f, -14f), (-50.5f, -54.5f), (25.2f, -51.2f), (123.6f, -53.2f)),
            new Vector3(93.8f, 0.1f, -35.7f), new Vector3(-6.7f, -90f, 0f), new Vector3(-64.3f, 2f, -83.8f), 0f, DecorationKind.Leaf,
            new BuildingSpot[] { new(53.6f, 31.7f, 40f), new(-73.6f, 52.3f, 30f), new(-48.7f, -31.1f, 20f), new(70.2f, -72.5f, 20f) }),
        new(
            Path((-127.8f, 43.1f), (-81.7f, 38f), (-62.2f, -50.1f), (-27.6f, -50.5f), (-4.6f, 53.4f), (32.8f, 48.3f), (43f, -37.1f), (70.3f, -50.1f), (88f, 16.4f), (123.6f, 58.1f)),
            new Vector3(81.1f, 0.1f, 41.7f), new Vector3(-6.7f, -151.13f, 0f), new Vector3(17.6f, 2f, -55.1f), -40f, DecorationKind.Snow,
            new BuildingSpot[] { new(62.6f, -23.3f, 40f), new(13.2f, 34.1f, 30f), new(-38.5f, -31f, 20f), new(93.8f, -48.4f, 20f), new(-53.2f, 22.8f, 20f) }),
        new(
            Path((-27.6f, 104f), (-42.4f, 77.5f), (-67.1f, 56f), (-84.8f, 21.2f), (-83.7f, -25.5f), (-48.1f, -48f), (43f, -51.2f), (82.8f, -31.2f), (93.3f, 16.4f), (123.6f, 76.8f)),
            new Vector3(81.1f, 0.1f, 41.7f), new Vector3(-6.7f, -151.13f, 0f), new Vector3(0.9f, 2f, 0.2f), -40f, DecorationKind.Snow,
            new BuildingSpot[] { new(-50f, 47.3f, 40f), new(-96.6f, 33.6f, 30f), new(-76f, -63.3f, 20f), new(0.2f, -71.1f, 20f), new(93.6f, -43.2f, 20f), new(72.2f, 24.4f, 20f) },
            HasLake: true),
        new(
            Path((-128.2f, -16.9f), (-83.4f, -1.4f), (-62.8f, 53.7f), (-17.1f, 43.2f), (8.1f, 5.9f), (65.4f, 55.3f), (90.9f, 22.1f), (79.7f, -33.6f), (24.2f, -58.4f), (-7.5f, -105.3f)),
            new Vector3(26.6f, 0.1f, -73.3f), new Vector3(-5.7f, 52.4f, 0f), new Vector3(-40.1f, 2f, -40.6f), 40f, DecorationKind.Snow,
            new BuildingSpot[] { new(63.6f, 30.8f, 40f), new(-42f, 35f, 30f), new(68.4f, -9.5f, 20f), new(90.6f, -52.4f, 20f), new(11f, 29.6f, 20f), new(-94.1f, 21.5f, 20f) }),
        new(
            Path((110.6f, -105.5f), (103.8f, -18.8f), (86.9f, 0f), (46.9f, -12.2f), (18f, -3.4f), (-4.1f, -5.7f), (-22.1f, 22.1f), (-52.4f, 52.1f), (-87.6f, 26.7f), (-128.3f, -20f)),
            new Vector3(-77.1f, 0.1f, 9f), new Vector3(-5.9f, 40.4f, 0f), new Vector3(38.6f, 2f, 62.7f), -140f, DecorationKind.Dust,
            new BuildingSpot[] { new(78f, -23.8f, 40f), new(41f, 13.7f, 30f), new(1.7f, 20.2f, 20f), new(15.7f, -27.5f, 20f), new(-49.7f, 29.3f, 20f), new(-81.3f, 64.3f, 20f) }),
        new(
            Path((-128.3f, -64.4f), (-92.4f, -42.6f), (-78.2f, 0f), (-49.9f, 53.7f), (2.8f, 53.5f), (32.8f, 33.3f), (56.2f, 5f), (87.9f, 1.5f), (92.6f, 39.7f), (81.7f, 103f)),
            new Vector3(68.1f, 0.1f, 61.8f), new Vector3(-5.9f, 175.4f, 0f), new Vector3(1.6f, 2f, -39.2f), -40f, DecorationKind.Dust,
            new BuildingSpot[] { new(-81.3f, -59.1f, 40f), new(-92.8f, 13.1f, 30f), new(-38.4f, 38.3f, 20f), new(4.1f, 22.4f, 20f), new(77.6f, 17.4f, 20f), new(81.6f, -23.6f, 20f) }),
        new(
            Path((-121.5f, 105.3f), (-74.5f, 32f), (-2.9f, 58.7f), (33.9f, 28.5f), (15.7f, -13f), (-27.6f, -25.1f), (-22.4f, -63.7f), (56.7f, -48.3f), (81.7f, -3.7f), (89f, 103f)),
            new Vector3(68.1f, 0.1f, 53.8f), new Vector3(-5.9f, 182.4f, 0f), new Vector3(-91.4f, 2f, -27.2f), 60f, DecorationKind.Dust,
            new BuildingSpot[] { new(-64.3f, 52f, 40f), new(-46.6f, 8.8f, 30f), new(7.1f, 37.9f, 20f), new(45.7f, 52.9f, 20f), new(45.7f, -17.9f, 20f), new(-12.6f, -37.8f, 20f), new(90.4f, -37.8f, 20f), new(102.1f, 30.2f, 20f) }),
    };

    /// <summary>Height of every waypoint.</summary>
    public const float WaypointHeight = 0.5f;

    /// <summary>Height at which building spots are made.</summary>
    public const float SpotHeight = 2.2f;

    /// <summary>Where the lake of the level with one lies, and how it is turned.</summary>
    public static readonly Vector3 LakePosition = new(0f, 0.1f, 12f);

    /// <summary>
    /// Angles in degrees: a quarter turn about x lays a shape that stands in the x-y plane flat on
    /// the ground, as ScorchMark does with its mark.
    /// </summary>
    public static readonly Vector3 LakeEuler = new(90f, 0f, 0f);

    /// <summary>
    /// Keeps the points in the order written, because neighbours in the array are the ends of one
    /// stretch of road. The second number is the world's z but lands in Vector2.Y: (-76.75, 97.7)
    /// becomes X = -76.75, Y = 97.7. Nothing here checks the count, so an entry with nine points
    /// would still compile.
    /// </summary>
    private static Vector2[] Path(params (float X, float Z)[] points) =>
        points.Select(p => new Vector2(p.X, p.Z)).ToArray();
}
