using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>
/// How far a model reaches over the ground from a point, measured on its drawn parts (hidden ones too, such
/// as upgrade decorations still to come): the circle that scenery keeps out of.
/// </summary>
public static class Footprint
{
    /// <summary>Points around the rim of a round part, at its top and its bottom.</summary>
    private const int RimPoints = 16;

    public static float Radius(SceneObject root, Vector2 centre)
    {
        var parts = new List<MeshRenderer>();
        root.GetComponentsInChildren(parts, includeInactive: true);
        float reach = 0f;
        foreach (var part in parts)
        {
            var matrix = part.SceneObject.Transform.WorldMatrix;
            int points = part.Shape == PrimitiveShape.Cube || part.Shape == PrimitiveShape.Plane ? 4 : RimPoints;
            for (int i = 0; i < points; i++)
            {
                float angle = (MathF.PI * 2f * i / points) + (points == 4 ? MathF.PI * 0.25f : 0f);
                // Every primitive fills the unit box: a cube's corners lie on the circle of radius √½, the round shapes' rims on that of ½.
                float rim = points == 4 ? MathF.Sqrt(0.5f) : 0.5f;
                var local = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * rim;
                foreach (float y in new[] { -0.5f, 0.5f })
                {
                    var world = Vector3.Transform(new Vector3(local.X, y, local.Y), matrix);
                    reach = MathF.Max(reach, Vector2.Distance(new Vector2(world.X, world.Z), centre));
                }
            }
        }
        return reach;
    }
}
