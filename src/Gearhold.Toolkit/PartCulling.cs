using System.Numerics;

namespace Gearhold.Toolkit;

/// <summary>
/// Sorts a batch's parts into: on screen and near (full detail), on screen but small (reduced detail),
/// and off screen but casting shadows into the shadow area (reduced detail, shadow pass only).
/// Parts that are neither on screen nor in the shadow area are dropped. On-screen parts come out
/// sorted nearest first.
/// </summary>
internal static class PartCulling
{
    public static void Classify(
        InstanceBatch batch,
        in CameraMatrices camera,
        in FrustumPlanes frustum,
        ShadowMap? shadowCasters,
        float lodPixelRadius,
        List<int> near,
        List<int> far,
        List<int> shadowOnly,
        List<(float Depth, int Index)> scratch)
    {
        near.Clear();
        far.Clear();
        shadowOnly.Clear();
        scratch.Clear();
        float shapeRadius = PrimitiveGeometry.BoundingRadius(batch.Shape);
        var forward = camera.Forward;
        float pixelsPerUnitAtOne = camera.ViewportSize.Y * 0.5f / MathF.Tan(camera.VerticalFovDegrees * MathF.PI / 360f);
        var worlds = batch.Worlds;
        for (int i = 0; i < batch.Count; i++)
        {
            ref readonly var m = ref worlds[i];
            var centre = m.Translation;
            float scale = MathF.Sqrt(MathF.Max(
                m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
                MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));
            float radius = shapeRadius * scale;
            if (frustum.Intersects(centre, radius))
            {
                float depth = MathF.Max(Vector3.Dot(centre - camera.Position, forward), camera.Near);
                bool small = radius * pixelsPerUnitAtOne / depth < lodPixelRadius;
                scratch.Add((small ? -depth : depth, i));
            }
            else if (shadowCasters is not null && shadowCasters.Covers(centre, radius))
            {
                shadowOnly.Add(i);
            }
        }

        // Nearest first, so hidden surfaces further back fail the depth test before shading.
        scratch.Sort(static (a, b) => MathF.Abs(a.Depth).CompareTo(MathF.Abs(b.Depth)));
        foreach (var (depth, index) in scratch)
        {
            (depth < 0f ? far : near).Add(index);
        }
    }
}
