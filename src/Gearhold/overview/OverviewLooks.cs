using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// Keeps the battle readable at every zoom, once a frame: each enemy's health bar (and the colour-blind-safe
/// symbol on it) grows with the view so it never shows under 24 × 4 pixels, each enemy whose body shows
/// under 24 pixels gets a ring over it at 26, and each tower whose model shows under 40 pixels its kind's
/// icon above it. At the close view nothing changes.
/// </summary>
public sealed class OverviewLooks : Behaviour
{
    /// <summary>How much the bars grow per widening of the view: at the widest a bar on the far side of the picture is about 30 × 4.5 pixels.</summary>
    private const float BarGrowthPerWidening = 0.8f;

    private static readonly string[] Looked = [Tags.Enemy, .. TowerKinds.All.Select(kind => kind.Tag)];

    private readonly List<SceneObject> found = new();
    private CamZoom zoom = null!;

    public override void OnCreate() => zoom = SceneObject.RequireComponent<CamZoom>();

    public override void FrameUpdate()
    {
        float growth = MathF.Max(1f, BarGrowthPerWidening * zoom.Widening);
        var camera = zoom.cam;
        // Pixels a world unit spans at a depth of one unit: the picture's height over the view's height there.
        float pixelsAtUnitDepth = World.Screen.Height / (2f * MathF.Tan(camera.FieldOfView * 0.5f * Rotations.Deg2Rad));
        foreach (var tag in Looked)
        {
            World.FindAllWithTag(tag, found);
            foreach (var o in found)
            {
                if (o.GetComponent<ZoomLook>() is { } look)
                {
                    Follow(look, growth, pixelsAtUnitDepth, camera, o.GetComponent<EnemyMove>() is not { aliveUnit: false });
                }
            }
        }
    }

    private static void Follow(ZoomLook look, float growth, float pixelsAtUnitDepth, Camera camera, bool standing)
    {
        if (look.bar is { } bar)
        {
            var grown = new Vector3(look.barScale * growth);
            if (bar.LocalScale != grown)
            {
                bar.LocalScale = grown;
            }
        }
        var mark = look.mark;
        float depth = camera.WorldToScreenPoint(mark.Transform.Position).Z;
        // The model's measures are its own: a tower stands scaled up from them.
        float scale = MathF.Abs(mark.Transform.LossyScale.X);
        float pixelsPerUnit = depth > camera.NearClip ? pixelsAtUnitDepth / depth : 0f;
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
}
