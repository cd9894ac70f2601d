using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// The player's UI scale laid over the layout of every canvas (all share one reference size). Each widget
/// right under a canvas, or under a backdrop that fills it (a dimming panel), makes a group with all it
/// holds, and a group grows or shrinks as one about a single point, so nothing inside it moves against
/// anything else. Groups that touch or nearly touch, as the counters and buttons of a row do, form a
/// cluster that grows from the edge, corner or centre of the canvas its middle is nearest (by thirds), so
/// a row stays whole and what stands at an edge stays there. A group placed in place (a menu opened at a
/// touch) grows from its own pivot and is pushed back inside.
/// Growing stops where a group would leave the canvas or a cluster would meet another it stood clear of
/// (a panel over a dimmed screen only minds the others over it), so a scale the canvas cannot hold makes
/// the UI as large as it fits; shrinking meets nothing. Worked out once a frame.
/// </summary>
public sealed class UiScaleLayout
{
    /// <summary>Clusters that stood further apart keep at least this much room between them, in canvas units.</summary>
    private const float Margin = 4f;

    /// <summary>Groups closer than this, in canvas units, are one row or column and grow as one.</summary>
    private const float ClusterGap = 16f;

    private readonly UiSystem ui;
    private readonly List<Group> groups = new();
    private readonly Dictionary<Widget, Vector2> anchors = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> clusterOf = new();
    private Vector2 extent = new(1280f, 720f);
    private long measuredFrame = -1;
    private World? measuredWorld;
    private float room = 1f;

    internal UiScaleLayout(UiSystem ui)
    {
        this.ui = ui;
    }

    /// <summary>The UI scale the canvases show now: smaller as chosen, larger only as far as what is shown fits.</summary>
    public float ScaleNow(World world)
    {
        float chosen = ui.Scale;
        if (chosen == 1f)
        {
            return 1f;
        }
        Measure(world);
        return chosen < 1f ? chosen : MathF.Min(chosen, room);
    }

    /// <summary>How many times its layout size the widget is drawn at: the UI scale inside a group, else 1.</summary>
    public float ScaleOf(Widget widget) => GroupOf(widget, out _) is null ? 1f : ScaleNow(widget.World);

    /// <summary>Where a point of the widget's layout lands with the UI scale applied.</summary>
    public Vector2 Place(Widget widget, Vector2 layoutPoint)
    {
        var group = GroupOf(widget, out var canvas);
        if (group is null)
        {
            return layoutPoint;
        }
        float k = ScaleNow(widget.World);
        if (k == 1f)
        {
            return layoutPoint;
        }
        var (min, size) = group.LayoutRect;
        if (group.Scaling == UiScaling.InPlace)
        {
            var pivot = group.LayoutPosition;
            var low = pivot + (k * (min - pivot));
            var high = pivot + (k * (min + size - pivot));
            return pivot + (k * (layoutPoint - pivot)) + BackInside(low, high, canvas!);
        }
        // A group shown since this frame was measured grows from its own third until the next frame.
        var anchor = anchors.TryGetValue(group, out var clustered) ? clustered : AnchorOf(min, min + size, canvas!.ReferenceWidth, canvas.ReferenceHeight);
        return anchor + (k * (layoutPoint - anchor));
    }

    /// <summary>The highest widget above this one, below the canvas, that is no backdrop; null where the UI scale leaves it be.</summary>
    private static Widget? GroupOf(Widget widget, out Canvas? canvas)
    {
        canvas = widget.Canvas;
        if (canvas is null)
        {
            return null;
        }
        Widget? group = null;
        for (var t = widget.Transform; t.SceneObject.GetComponent<Canvas>() is null; t = t.Parent!)
        {
            var above = t.SceneObject.GetComponent<Widget>();
            if (above is null || above.Scaling == UiScaling.Fixed)
            {
                return null;
            }
            if (!IsBackdrop(above, canvas))
            {
                group = above;
            }
        }
        return group;
    }

    private static bool IsBackdrop(Widget widget, Canvas canvas) =>
        MathF.Abs(widget.Size.X) >= canvas.ReferenceWidth && MathF.Abs(widget.Size.Y) >= canvas.ReferenceHeight;

    private void Measure(World world)
    {
        if (measuredFrame == world.Clock.FrameCount && ReferenceEquals(measuredWorld, world))
        {
            return;
        }
        measuredFrame = world.Clock.FrameCount;
        measuredWorld = world;
        groups.Clear();
        foreach (var canvas in ui.Canvases)
        {
            if (canvas.Exists && canvas.SceneObject.ActiveInHierarchy)
            {
                extent = new Vector2(canvas.ReferenceWidth, canvas.ReferenceHeight);
                Collect(canvas.Transform, canvas, overDim: false);
            }
        }
        Cluster();
        room = float.MaxValue;
        for (int i = 0; i < groups.Count; i++)
        {
            var a = groups[i];
            room = MathF.Min(room, MathF.Min(FitRoom(a.Min.X, a.Max.X, a.Anchor.X, extent.X), FitRoom(a.Min.Y, a.Max.Y, a.Anchor.Y, extent.Y)));
            for (int j = i + 1; j < groups.Count; j++)
            {
                var b = groups[j];
                // Under a dimmed screen nothing is touched, so a panel over it may cover it.
                if (a.OverDim == b.OverDim && clusterOf[i] != clusterOf[j])
                {
                    room = MathF.Min(room, PairRoom(a, b));
                }
            }
        }
        room = MathF.Max(1f, room);
    }

    private void Collect(Transform parent, Canvas canvas, bool overDim)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.SceneObject.ActiveSelf || !child.SceneObject.Exists || child.SceneObject.GetComponent<Widget>() is not { Scaling: UiScaling.Anchored } widget)
            {
                continue;
            }
            if (IsBackdrop(widget, canvas))
            {
                Collect(child, canvas, overDim: true);
                continue;
            }
            var (min, size) = widget.LayoutRect;
            if (size.X > 0f && size.Y > 0f)
            {
                groups.Add(new Group(widget, min, min + size, overDim));
            }
        }
    }

    /// <summary>Joins groups that touch or nearly do into clusters, and gives each group its cluster's anchor.</summary>
    private void Cluster()
    {
        clusterOf.Clear();
        for (int i = 0; i < groups.Count; i++)
        {
            clusterOf.Add(i);
        }
        for (int i = 0; i < groups.Count; i++)
        {
            for (int j = i + 1; j < groups.Count; j++)
            {
                if (groups[i].OverDim == groups[j].OverDim && Near(groups[i], groups[j]))
                {
                    int from = clusterOf[j];
                    int to = clusterOf[i];
                    for (int n = 0; n < clusterOf.Count; n++)
                    {
                        if (clusterOf[n] == from)
                        {
                            clusterOf[n] = to;
                        }
                    }
                }
            }
        }
        anchors.Clear();
        for (int i = 0; i < groups.Count; i++)
        {
            var low = groups[i].Min;
            var high = groups[i].Max;
            for (int j = 0; j < groups.Count; j++)
            {
                if (clusterOf[j] == clusterOf[i])
                {
                    low = Vector2.Min(low, groups[j].Min);
                    high = Vector2.Max(high, groups[j].Max);
                }
            }
            var anchor = AnchorOf(low, high, extent.X, extent.Y);
            groups[i] = groups[i] with { Anchor = anchor };
            anchors[groups[i].Widget] = anchor;
        }
    }

    private static bool Near(Group a, Group b) =>
        a.Min.X - ClusterGap <= b.Max.X && b.Min.X - ClusterGap <= a.Max.X
        && a.Min.Y - ClusterGap <= b.Max.Y && b.Min.Y - ClusterGap <= a.Max.Y;

    /// <summary>The canvas's left edge, middle or right edge by the third the span's middle is in; the same upward.</summary>
    private static Vector2 AnchorOf(Vector2 min, Vector2 max, float width, float height)
    {
        var middle = (min + max) * 0.5f;
        return new Vector2(Third(middle.X, width), Third(middle.Y, height));
    }

    private static float Third(float at, float extent) =>
        at < extent / 3f ? 0f : at > extent * 2f / 3f ? extent : extent * 0.5f;

    /// <summary>How far a span grown about its anchor can grow before it leaves 0 to <paramref name="extent"/>; a side already out is no limit.</summary>
    private static float FitRoom(float min, float max, float anchor, float extent)
    {
        float fit = float.MaxValue;
        if (min < anchor && min >= 0f)
        {
            fit = anchor / (anchor - min);
        }
        if (max > anchor && max <= extent)
        {
            fit = MathF.Min(fit, (extent - anchor) / (max - anchor));
        }
        return fit;
    }

    /// <summary>How far two groups can grow before the last axis they stand apart on closes to the margin; groups that overlap already, or share an anchor, set no limit.</summary>
    private static float PairRoom(Group a, Group b)
    {
        if (a.Anchor == b.Anchor)
        {
            return float.MaxValue;
        }
        float x = AxisRoom(a.Min.X, a.Max.X, a.Anchor.X, b.Min.X, b.Max.X, b.Anchor.X);
        float y = AxisRoom(a.Min.Y, a.Max.Y, a.Anchor.Y, b.Min.Y, b.Max.Y, b.Anchor.Y);
        return x < 0f && y < 0f ? float.MaxValue : MathF.Max(x, y);
    }

    /// <summary>The scale at which the gap between two spans closes to the margin; -1 when they overlap at scale 1.</summary>
    private static float AxisRoom(float minA, float maxA, float anchorA, float minB, float maxB, float anchorB)
    {
        if (maxA <= minB)
        {
            return Closing(maxA, anchorA, minB, anchorB);
        }
        if (maxB <= minA)
        {
            return Closing(maxB, anchorB, minA, anchorA);
        }
        return -1f;
    }

    /// <summary>A span ending at <paramref name="end"/> below one starting at <paramref name="start"/>, each grown about its anchor.</summary>
    private static float Closing(float end, float endAnchor, float start, float startAnchor)
    {
        float margin = MathF.Min(start - end, Margin);
        // The gap at scale k: (startAnchor - endAnchor) + k * ((start - startAnchor) - (end - endAnchor)).
        float slope = (start - startAnchor) - (end - endAnchor);
        return slope >= 0f ? float.MaxValue : (margin - (startAnchor - endAnchor)) / slope;
    }

    private static Vector2 BackInside(Vector2 low, Vector2 high, Canvas canvas) =>
        new(Into(low.X, high.X, canvas.ReferenceWidth), Into(low.Y, high.Y, canvas.ReferenceHeight));

    private static float Into(float low, float high, float extent) =>
        low < 0f ? -low : high > extent ? MathF.Max(extent - high, -low) : 0f;

    private readonly record struct Group(Widget Widget, Vector2 Min, Vector2 Max, bool OverDim, Vector2 Anchor = default);
}
