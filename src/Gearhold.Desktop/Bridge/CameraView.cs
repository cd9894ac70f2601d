using System.Numerics;
using Gearhold.Toolkit;
using Gearhold.Platform;

namespace Gearhold.Desktop.Bridge;

/// <summary>The scene camera's matrices for the window, and where its shadows should fall.</summary>
public static class CameraView
{
    /// <summary>How far past the ground point the camera looks at the shadowed area reaches, per unit of distance to it.</summary>
    private const float ShadowReachPerDistance = 0.85f;

    public static CameraMatrices Of(Camera camera, Vector2 viewport)
    {
        var t = camera.Transform;
        return CameraMatrices.Create(t.Position + camera.PictureOffset, t.Rotation, camera.FieldOfView, camera.NearClip, camera.FarClip, viewport);
    }

    /// <summary>The ground point (y = 0) in the middle of the picture, or a point ahead of a camera that looks above the horizon.</summary>
    public static Vector3 GroundFocus(in CameraMatrices camera)
    {
        var forward = camera.Forward;
        if (forward.Y < -0.05f && camera.Position.Y > 0f)
        {
            float distance = camera.Position.Y / -forward.Y;
            return camera.Position + (forward * MathF.Min(distance, camera.Far * 0.5f));
        }
        return camera.Position + (forward * 40f);
    }

    /// <summary>Sizes the shadowed square so it covers what the camera sees around its focus.</summary>
    public static void FitShadows(in CameraMatrices camera, Vector3 focus, LightingSettings lighting)
    {
        float distance = Vector3.Distance(camera.Position, focus);
        lighting.ShadowRadius = Math.Clamp(distance * ShadowReachPerDistance, 30f, 160f);
        lighting.ShadowDepthRange = MathF.Max(240f, lighting.ShadowRadius * 3f);
    }
}
