using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Keeps the battle readable at every zoom, once a frame: each enemy's health bar (and the colour-blind-safe
/// symbol on it) grows past its own size wherever it would show narrower than <see cref="LeastBarPixels"/>, so
/// it reads at 32 × 5 pixels or more however far it is, each enemy whose body shows under 24 pixels gets a ring
/// over it at 26, and each tower whose model shows under 40 pixels its kind's icon above it.
/// </summary>
public sealed class OverviewLooks : Behaviour
{
    /// <summary>
    /// The least a health bar shows, in pixels at 720 lines: 32 × 5 and a little over, as a bar seen aslant is
    /// a little less than its middle's measure says.
    /// </summary>
    public static readonly Vector2 LeastBarPixels = new(33f, 5.3f);

    /// <summary>Bars grow in steps of this much of their own size, so a bar moving away does not rescale every frame.</summary>
    private const float GrowthStep = 1f / 16f;

    private static readonly string[] Looked = [Tags.Enemy, .. TowerKinds.All.Select(kind => kind.Tag)];

    private readonly List<SceneObject> found = new();
    private CamZoom zoom = null!;

    public override void OnCreate() => zoom = SceneObject.RequireComponent<CamZoom>();

    public override void FrameUpdate()
    {
        var camera = zoom.cam;
        // Pixels a world unit spans at a depth of one unit: the picture's height over the view's height there.
        float pixelsAtUnitDepth = World.Screen.Height / (2f * MathF.Tan(camera.FieldOfView * 0.5f * Rotations.Deg2Rad));
        // The bar's least size is measured at 720 lines, as the rest of the game's sizes.
        var leastBar = LeastBarPixels * (World.Screen.Height / 720f);
        var view = camera.View();
        var projection = camera.Projection();
        foreach (var tag in Looked)
        {
            World.FindAllWithTag(tag, found);
            foreach (var o in found)
            {
                // What the camera cannot see keeps last frame's sizes: it is measured again the frame it comes
                // into view, before that frame is drawn, and a crowd out of the picture costs only this test.
                if (o.GetComponent<ZoomLook>() is { } look && Seen(view, look))
                {
                    Follow(look, leastBar, pixelsAtUnitDepth, projection, look.enemy is not { aliveUnit: false });
                }
            }
        }
    }

    private static void Follow(ZoomLook look, Vector2 leastBar, float pixelsAtUnitDepth, ScreenProjection projection, bool standing)
    {
        if (look.bar is { } bar)
        {
            // Measured at the bar's own size: how much it must grow for both its width and its height, seen aslant as it is.
            var size = look.barSize * look.barScale;
            float wide = Span(projection, bar, new Vector3(size.X * 0.5f, 0f, 0f));
            float high = Span(projection, bar, new Vector3(0f, size.Y * 0.5f, 0f));
            float need = wide > 0f && high > 0f ? MathF.Max(leastBar.X / wide, leastBar.Y / high) : 1f;
            float growth = MathF.Max(1f, MathF.Ceiling(need / GrowthStep) * GrowthStep);
            var grown = new Vector3(look.barScale * growth);
            if (bar.LocalScale != grown)
            {
                bar.LocalScale = grown;
            }
        }
        var mark = look.mark;
        // A wreck shows no mark, wherever it lies: no need to work out how big it looks.
        float depth = standing ? projection.WorldToScreenPoint(mark.Transform.Position).Z : 0f;
        // The model's measures are its own: a tower stands scaled up from them.
        float scale = standing ? MathF.Abs(mark.Transform.LossyScale.X) : 1f;
        float pixelsPerUnit = depth > projection.Near ? pixelsAtUnitDepth / depth : 0f;
        bool show = standing && pixelsPerUnit > 0f && look.drawnSize * scale * pixelsPerUnit < look.showBelowPixels;
        if (mark.Enabled != show)
        {
            mark.Enabled = show;
        }
        if (show)
        {
            float size = look.markPixels / pixelsPerUnit / scale;
            mark.Size = new Vector2(size);
        }
    }

    /// <summary>Whether any of the look may show: its model, or its bar as wide as it now stands or twice that.</summary>
    private static bool Seen(ViewVolume view, ZoomLook look)
    {
        var mark = look.mark.Transform;
        float model = look.drawnSize * MathF.Abs(mark.LossyScale.X);
        float bar = look.bar is { } b ? look.barSize.X * MathF.Abs(b.LossyScale.X) : 0f;
        float radius = MathF.Max(model, bar);
        // A mark just under the top of its tree lies no further from the tree's place than its own offset,
        // scaled: a sphere that much wider round that place, which needs no working out, answers for most
        // of a crowd out of the picture before the mark's own place is worked out.
        if (mark.Parent is { Parent: null } top && !view.Sees(top.Position, radius + Reach(mark, top)))
        {
            return false;
        }
        return view.Sees(mark.Position, radius);
    }

    /// <summary>How far a child of the top of a tree can lie from the top's place, with a little to spare for rounding.</summary>
    private static float Reach(Transform child, Transform top)
    {
        var scale = Vector3.Abs(top.LocalScale);
        float most = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return (child.LocalPosition.Length() * most * 1.001f) + 0.001f;
    }

    /// <summary>The pixels between the ends of <paramref name="half"/>, in the bar's own axes, either side of its middle; 0 when behind the camera.</summary>
    private static float Span(ScreenProjection projection, Transform bar, Vector3 half)
    {
        var along = Vector3.Transform(half, bar.Rotation);
        var a = projection.WorldToScreenPoint(bar.Position - along);
        var b = projection.WorldToScreenPoint(bar.Position + along);
        return a.Z > projection.Near && b.Z > projection.Near ? Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) : 0f;
    }
}
