using System.Globalization;
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// What happens out of the picture, shown on its edge: a marker for each group of nearby enemies off screen,
/// pointing at them, with their count when there are more than one; for a few seconds from each wave's start,
/// one at the road's entry; and one at the castle while it is off screen, which pulses red while an enemy is
/// within <see cref="DangerRadius"/> of it. A tap on a marker brings the middle of the picture over what it
/// points at, as far as the pan bounds allow. Every marker is a widget named <see cref="WidgetName"/>.
/// </summary>
public sealed class EdgeMarkers : Behaviour
{
    public const string WidgetName = "EdgeMarker";

    /// <summary>How near the castle an enemy off screen costs a life soon.</summary>
    public const float DangerRadius = 20f;

    /// <summary>How near one another enemies make one group.</summary>
    public const float GroupRadius = 30f;

    /// <summary>Seconds the road's entry is marked from a wave's start.</summary>
    public const float EntrySeconds = 5f;

    /// <summary>How far in from the screen's edge a marker's middle stands, in pixels.</summary>
    public const float Inset = 34f;

    /// <summary>How far below the top of the screen a marker's middle stands at most: under the counters and buttons there.</summary>
    public const float TopInset = 110f;

    private static readonly ColorRgba Calm = new(28, 32, 44, 225);
    private static readonly ColorRgba Alarm = new(226, 40, 36, 240);
    private static readonly ColorRgba ArrowColour = new(255, 236, 150);
    private static readonly string[] Counts = Enumerable.Range(0, 100).Select(n => n < 2 ? string.Empty : n.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The marker widgets, the castle's first, then the entry's, then the groups'.</summary>
    public SceneObject[] markers = Array.Empty<SceneObject>();

    public Sprite enemyIcon = null!;
    public Sprite castleIcon = null!;
    public Sprite entryIcon = null!;

    /// <summary>The minimap, whose corner the markers keep off.</summary>
    public Widget miniMap = null!;

    /// <summary>The crowd as the minimap gathered it this frame, or as the markers gather it when the minimap is off.</summary>
    public LivingEnemies living = null!;

    private readonly List<SceneObject> castles = new();
    private Vector3[] targets = Array.Empty<Vector3>();
    private Vector3[] groupSums = Array.Empty<Vector3>();
    private Vector3[] groupFirsts = Array.Empty<Vector3>();
    private int[] groupCounts = Array.Empty<int>();
    private GameSpeed level = null!;
    private WaveCreate waves = null!;
    private CamMove pan = null!;
    private int lastWave = -1;
    private double entryUntil = double.NegativeInfinity;

    public override void OnCreate()
    {
        level = SceneObject.RequireComponent<GameSpeed>();
        waves = SceneObject.RequireComponent<WaveCreate>();
    }

    public override void Start()
    {
        pan = SceneObject.RequireComponent<RayCastCanvas>().camMove;
        targets = new Vector3[markers.Length];
        int groups = Math.Max(markers.Length - 2, 0);
        groupSums = new Vector3[groups];
        groupFirsts = new Vector3[groups];
        groupCounts = new int[groups];
        for (int i = 0; i < markers.Length; i++)
        {
            int index = i;
            markers[i].RequireComponent<UiButton>().OnClick(() => pan.LookAt(targets[index]));
            markers[i].SetActive(false);
        }
    }

    public override void FrameUpdate()
    {
        if (!level.InLevel || World.MainCamera is not { } camera)
        {
            HideFrom(0);
            lastWave = -1;
            return;
        }
        if (waves.currentWave != lastWave)
        {
            lastWave = waves.currentWave;
            entryUntil = Time.Time + EntrySeconds;
        }
        living.Gather(World);
        World.FindAllWithTag(Tags.Castle, castles);
        var projection = camera.Projection();
        int shown = 0;
        if (castles.Count > 0 && castles[0] is var castle && !projection.IsOnScreen(castle.Transform.Position))
        {
            bool danger = EnemyNear(castle.Transform.Position);
            float pulse = danger ? 0.5f + (0.5f * MathF.Sin((float)Time.Time * MathF.Tau * 2.5f)) : 0f;
            Show(shown++, castle.Transform.Position, castleIcon, 1, ColorRgba.Lerp(Calm, Alarm, danger ? 0.45f + (0.55f * pulse) : 0f));
        }
        var entry = LevelFraming.RoadEntry(LevelLayouts.All[Math.Clamp(RayCastCanvas.currentScene, 1, LevelLayouts.All.Length) - 1]);
        if (Time.Time < entryUntil && !projection.IsOnScreen(entry))
        {
            Show(shown++, entry, entryIcon, 1, Calm);
        }
        int groups = Group(projection);
        for (int g = 0; g < groups && shown < markers.Length; g++)
        {
            Show(shown++, groupSums[g] / groupCounts[g], enemyIcon, groupCounts[g], Calm);
        }
        HideFrom(shown);
    }

    private bool EnemyNear(Vector3 castle)
    {
        foreach (var at in living.Positions)
        {
            if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(castle.X, castle.Z)) <= DangerRadius)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Gathers the living enemies out of the picture into groups, each round the first one in it; one too many for the markers joins the nearest.</summary>
    private int Group(ScreenProjection projection)
    {
        int groups = 0;
        foreach (var at in living.Positions)
        {
            if (projection.IsOnScreen(at))
            {
                continue;
            }
            int nearest = -1;
            float best = float.MaxValue;
            for (int g = 0; g < groups; g++)
            {
                // A square surely past the best one's needs no root: it cannot be nearer.
                float squared = Vector3.DistanceSquared(groupFirsts[g], at);
                if (squared > best * best * 1.0001f)
                {
                    continue;
                }
                float d = MathF.Sqrt(squared);
                if (d < best)
                {
                    best = d;
                    nearest = g;
                }
            }
            if ((nearest < 0 || best > GroupRadius) && groups < groupSums.Length)
            {
                groupFirsts[groups] = at;
                groupSums[groups] = Vector3.Zero;
                groupCounts[groups] = 0;
                nearest = groups++;
            }
            groupSums[nearest] += at;
            groupCounts[nearest]++;
        }
        return groups;
    }

    private void Show(int index, Vector3 target, Sprite icon, int count, ColorRgba badge)
    {
        var marker = markers[index];
        targets[index] = target;
        if (!marker.ActiveSelf)
        {
            marker.SetActive(true);
        }
        var widget = marker.RequireComponent<Widget>();
        var canvas = widget.Canvas!;
        var screen = new Vector2(World.Screen.Width, World.Screen.Height);
        var (at, towards) = EdgePoint(World.MainCamera!, target, screen, MapCorner());
        marker.Transform.LocalPosition = new Vector3(canvas.ScreenToCanvas(at) - canvas.Center, 0f);
        marker.RequireComponent<UiImage>().Color = badge;
        var iconImage = marker.Transform.GetChild(1).SceneObject.RequireComponent<UiImage>();
        iconImage.Sprite = icon;
        marker.Transform.GetChild(0).SceneObject.RequireComponent<UiText>().Text = Counts[Math.Min(count, Counts.Length - 1)];
        var sketch = marker.RequireComponent<UiSketch>();
        sketch.Clear();
        var middle = new Vector2(0.5f);
        var tip = middle + (towards * 0.68f);
        var across = new Vector2(-towards.Y, towards.X);
        sketch.Add(new SketchLine(middle + (towards * 0.5f), tip, 4f, ArrowColour));
        sketch.Add(new SketchLine(tip, tip - (towards * 0.2f) + (across * 0.16f), 4f, ArrowColour));
        sketch.Add(new SketchLine(tip, tip - (towards * 0.2f) - (across * 0.16f), 4f, ArrowColour));
    }

    /// <summary>The top-left corner of the minimap on the screen in pixels, or the bottom-right corner of the screen when it is off.</summary>
    private Vector2 MapCorner()
    {
        if (!miniMap.SceneObject.ActiveInHierarchy || miniMap.Canvas is not { } canvas)
        {
            return new Vector2(World.Screen.Width, 0f);
        }
        var (min, size) = miniMap.CanvasRect;
        return canvas.CanvasToScreen(new Vector2(min.X, min.Y + size.Y));
    }

    /// <summary>
    /// Where on the screen's edge a marker for a world point stands, in pixels, and which way from there the
    /// point lies: along the line from the middle of the screen to where the point would show, inset from
    /// the edge (further at the top, under the counters) and kept above the minimap, whose top-left corner is <paramref name="mapCorner"/>.
    /// </summary>
    public static (Vector2 At, Vector2 Towards) EdgePoint(Camera camera, Vector3 target, Vector2 screen, Vector2 mapCorner)
    {
        var middle = screen * 0.5f;
        var p = camera.WorldToScreenPoint(target);
        var d = new Vector2(p.X, p.Y) - middle;
        if (!(p.Z > 0f))
        {
            // Behind the camera the picture's point mirrors: it lies the other way.
            d = -d;
        }
        if (d.LengthSquared() < 1e-6f)
        {
            d = -Vector2.UnitY;
        }
        float halfX = middle.X - Inset;
        float halfY = d.Y > 0f ? middle.Y - TopInset : middle.Y - Inset;
        float reach = MathF.Min(MathF.Abs(d.X) > 1e-6f ? halfX / MathF.Abs(d.X) : float.MaxValue, MathF.Abs(d.Y) > 1e-6f ? halfY / MathF.Abs(d.Y) : float.MaxValue);
        var at = middle + (d * reach);
        if (at.X > mapCorner.X - Inset && at.Y < mapCorner.Y + Inset)
        {
            at.Y = mapCorner.Y + Inset;
        }
        return (at, Vector2.Normalize(d));
    }

    private void HideFrom(int index)
    {
        for (int i = index; i < markers.Length; i++)
        {
            if (markers[i].ActiveSelf)
            {
                markers[i].SetActive(false);
            }
        }
    }
}
