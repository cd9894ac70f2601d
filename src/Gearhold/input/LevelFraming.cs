using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// How a level is framed: its overview (the middle of the widest view, which shows every spot, the castle,
/// the aircraft's pad and the start of the road), and the view it opens at: over its first spot at the zoom the
/// player chose last, or, in a save that never chose one, between its first two spots at a middle zoom that
/// shows them both.
/// </summary>
public static class LevelFraming
{
    /// <summary>The zoom a new save opens at when the first two spots fit in it; wider only when they do not.</summary>
    public const float FreshZoom = 0.5f;

    /// <summary>The share of the screen, x then y from the bottom, where a spot reads clear of the counters and the bars.</summary>
    private static readonly (Vector2 Min, Vector2 Max) Clear = (new Vector2(0.18f, 0.23f), new Vector2(0.82f, 0.72f));

    private static readonly (Vector2 Min, Vector2 Max) Whole = (new Vector2(0.02f, 0.02f), new Vector2(0.98f, 0.98f));

    public static void Open(CamZoom zoom, CamMove pan, LevelLayout layout)
    {
        zoom.overview = Overview(zoom, layout);
        var first = layout.Spots[0];
        if (zoom.World.Preferences.HasKey(CamZoom.ZoomKey))
        {
            zoom.Show(zoom.SavedZoom(FreshZoom));
            pan.LookAt(new Vector3(first.X, 0f, first.Z));
            return;
        }
        var second = layout.Spots.Length > 1 ? layout.Spots[1] : first;
        var between = new Vector2(first.X + second.X, first.Z + second.Z) * 0.5f;
        var both = new[] { SpotAim(first), SpotAim(second) };
        float fresh = FreshZoom;
        while (fresh > 0f && !FitsAt(zoom, between, fresh, both, Clear))
        {
            fresh -= 1f / 64f;
        }
        zoom.Show(Math.Max(fresh, 0f));
        pan.LookAt(new Vector3(between.X, 0f, between.Y));
    }

    /// <summary>
    /// The middle of the widest view that leaves the level's playable ground the most room on every side, and
    /// its road's entry inside the picture: the picture is moved by how far off centre what it must show lies,
    /// a few times over, as the slant of the view makes its far side narrower than its near.
    /// </summary>
    public static Vector2 Overview(CamZoom zoom, LevelLayout layout)
    {
        var clear = PlayablePoints(layout);
        var entry = RoadEntry(layout);
        var camera = zoom.cam;
        var keep = zoom.camTr.Position;
        var middle = Vector2.Zero;
        float distance = zoom.Distance(0f);
        var screen = new Vector2(zoom.World.Screen.Width, zoom.World.Screen.Height);
        var centre = (Clear.Min + Clear.Max) * 0.5f;
        for (int pass = 0; pass < 12; pass++)
        {
            PlaceAt(zoom, middle, distance);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var point in clear.Append(entry))
            {
                var p = camera.WorldToScreenPoint(point);
                var at = new Vector2(p.X, p.Y) / screen;
                if (point == entry)
                {
                    // The entry needs only the picture: measured in the picture as the rest in their clear part.
                    at = Clear.Min + ((at - Whole.Min) / (Whole.Max - Whole.Min) * (Clear.Max - Clear.Min));
                }
                min = Vector2.Min(min, at);
                max = Vector2.Max(max, at);
            }
            var off = ((min + max) * 0.5f) - centre;
            var from = GroundUnder(camera, screen * centre);
            var to = GroundUnder(camera, screen * (centre + off));
            middle += to - from;
        }
        zoom.camTr.Position = keep;
        return middle;
    }

    /// <summary>The ground (height 0) under a screen point of the camera as it stands.</summary>
    public static Vector2 GroundUnder(Camera camera, Vector2 screenPoint)
    {
        var ray = camera.ScreenPointToRay(screenPoint);
        var hit = ray.PointAt(ray.Origin.Y / MathF.Max(-ray.Direction.Y, 1e-4f));
        return new Vector2(hit.X, hit.Z);
    }

    /// <summary>Whether every point shows within a share of the screen with the middle of the picture over ground point <paramref name="middle"/> at a zoom.</summary>
    public static bool FitsAt(CamZoom zoom, Vector2 middle, float atZoom, IEnumerable<Vector3> points, (Vector2 Min, Vector2 Max) share)
    {
        var keep = zoom.camTr.Position;
        PlaceAt(zoom, middle, zoom.Distance(atZoom));
        var screen = new Vector2(zoom.World.Screen.Width, zoom.World.Screen.Height);
        bool fits = points.All(point =>
        {
            var p = zoom.cam.WorldToScreenPoint(point);
            var at = new Vector2(p.X, p.Y) / screen;
            return p.Z > 0f && at.X >= share.Min.X && at.Y >= share.Min.Y && at.X <= share.Max.X && at.Y <= share.Max.Y;
        });
        zoom.camTr.Position = keep;
        return fits;
    }

    /// <summary>What the widest view must show of a level: where a finger touches the spots, the castle and the aircraft, and where the road comes in.</summary>
    public static Vector3[] PlayablePoints(LevelLayout layout)
    {
        var points = layout.Spots.Select(SpotAim).ToList();
        points.Add(layout.CastlePosition + new Vector3(0f, 3f, 0f));
        points.Add(layout.AircraftPosition);
        return points.ToArray();
    }

    /// <summary>Where each road of a level comes onto the field.</summary>
    public static Vector3 RoadEntry(LevelLayout layout) => new(layout.Waypoints[0].X, LevelLayouts.WaypointHeight, layout.Waypoints[0].Y);

    private static Vector3 SpotAim(BuildingSpot spot) => new(spot.X, LevelLayouts.SpotHeight, spot.Z);

    private static void PlaceAt(CamZoom zoom, Vector2 middle, float distance) =>
        zoom.camTr.Position = new Vector3(middle.X, 0f, middle.Y) - (zoom.camTr.Forward * distance);
}
