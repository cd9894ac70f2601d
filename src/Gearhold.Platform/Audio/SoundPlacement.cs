using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// Where a sound in the battlefield is heard from: it pans by where it shows on the screen, so a shot at the
/// left of the picture is louder on the left, and it grows a little quieter away from the picture's middle.
/// Worked out through the camera as it stands, so it follows the camera's moves and zoom.
/// </summary>
public static class SoundPlacement
{
    /// <summary>The far side at the very edge of the screen keeps this much: a hint of room, never a hole.</summary>
    private const float FarSideAtEdge = 0.25f;

    /// <summary>How much quieter a sound gets per screen half-width away from the middle.</summary>
    private const float FalloffPerHalfScreen = 0.4f;

    /// <summary>Sounds further off than this many half-screens (or behind the camera) fall off no more.</summary>
    private const float FarthestHalfScreens = 2f;

    public static StereoGains Of(Camera camera, Vector3 position)
    {
        var screen = camera.World.Screen;
        var point = camera.WorldToScreenPoint(position);
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y))
        {
            return StereoGains.Centred;
        }
        float across = (point.X / screen.Width * 2f) - 1f;
        float up = (point.Y / screen.Height * 2f) - 1f;
        float distance = MathF.Sqrt((across * across) + (up * up));
        if (point.Z <= 0f)
        {
            // Behind the camera the picture's sides swap over: keep the side it lies to, as far off as it gets.
            across = -across;
            distance = FarthestHalfScreens;
        }
        float pan = Math.Clamp(across, -1f, 1f);
        float level = 1f / (1f + (FalloffPerHalfScreen * MathF.Min(distance, FarthestHalfScreens)));
        float far = 1f - ((1f - FarSideAtEdge) * MathF.Abs(pan));
        return pan < 0f ? new StereoGains(level, level * far) : new StereoGains(level * far, level);
    }
}
