using System.Numerics;

namespace Gearhold.Toolkit;

/// <summary>
/// Sorts a batch's parts into: on screen and near (full detail), on screen but small (reduced detail),
/// and the shadow casters the shadow pass draws apart from them: off screen but casting into the band of the
/// shadow map being redrawn (reduced detail), and, when only a band is redrawn, the on-screen parts over it
/// (at their detail on screen; a whole redraw draws the on-screen parts as they are drawn lit).
/// Parts that are neither on screen nor in the shadow area are dropped, and so are parts too small on screen
/// to cover a pixel (a far vehicle's bolts and lamps) or narrower than one across (its spokes and track links). On-screen parts come out nearest first.
/// </summary>
internal static class PartCulling
{
    public static void Classify(
        InstanceBatch batch,
        in CameraMatrices camera,
        in FrustumPlanes frustum,
        ShadowMap? shadowCasters,
        float lodPixelRadius,
        float hiddenPixelRadius,
        float hiddenPixelBreadth,
        List<int> near,
        List<int> far,
        List<int> castersNear,
        List<int> castersFar,
        NearestFirst scratch)
    {
        near.Clear();
        far.Clear();
        castersNear.Clear();
        castersFar.Clear();
        bool onScreenApart = shadowCasters is { Whole: false };
        scratch.Clear();
        float shapeRadius = PrimitiveGeometry.BoundingRadius(batch.Shape);
        var forward = camera.Forward;
        float pixelsPerUnitAtOne = camera.ViewportSize.Y * 0.5f / MathF.Tan(camera.VerticalFovDegrees * MathF.PI / 360f);
        var parts = batch.Parts;
        for (int i = 0; i < batch.Count; i++)
        {
            ref readonly var part = ref parts[i];
            var centre = part.Origin;
            float radius = shapeRadius * part.Scale;
            if (frustum.Intersects(centre, radius))
            {
                float depth = MathF.Max(Vector3.Dot(centre - camera.Position, forward), camera.Near);
                float pixels = radius * pixelsPerUnitAtOne / depth;
                if (pixels >= hiddenPixelRadius && part.Breadth * pixelsPerUnitAtOne / depth >= hiddenPixelBreadth)
                {
                    bool reduced = pixels < lodPixelRadius;
                    scratch.Add(depth, i, reduced);
                    // Asked of every caster, so that the bands are cut by where all of them fall.
                    if (shadowCasters is not null && shadowCasters.Covers(centre, radius) && onScreenApart)
                    {
                        (reduced ? castersFar : castersNear).Add(i);
                    }
                }
            }
            else if (shadowCasters is not null && shadowCasters.Covers(centre, radius))
            {
                castersFar.Add(i);
            }
        }

        // Nearest first, so hidden surfaces further back fail the depth test before shading.
        scratch.SortInto(near, far);
    }
}
