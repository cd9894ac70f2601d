using System.Numerics;
using Gearhold.Toolkit;
using Gearhold.Platform;

namespace Gearhold.Desktop.Bridge;

/// <summary>
/// Turns the scene's sun into the renderer's light: direction, colours, ambient and fog. A camera zoomed out
/// pushes the fog back by as far as it backed away and spreads the shadows over its wider view, so the
/// ground it shows looks as it does close up.
/// </summary>
public static class SunLighting
{
    /// <summary>Half the side of the shadowed square at the close view.</summary>
    private const float CloseShadowRadius = 45f;

    /// <summary>How much of the sky's ambient light reaches faces turned to the ground.</summary>
    private const float GroundBounce = 0.6f;

    public static void Apply(SunLight? sun, LightingSettings lighting, CamZoom? zoom)
    {
        if (sun is null)
        {
            lighting.ShadowsEnabled = false;
            return;
        }
        lighting.SunDirection = sun.Transform.Forward;
        lighting.SunColor = Rgb(sun.Color) * sun.Intensity;
        var ambient = Rgb(sun.Ambient);
        lighting.SkyAmbient = ambient;
        lighting.GroundAmbient = ambient * GroundBounce;
        lighting.FogColor = Rgb(sun.FogColor);
        float farther = zoom?.Farther ?? 0f;
        lighting.FogStart = sun.FogStart + farther;
        lighting.FogEnd = MathF.Max(sun.FogEnd, sun.FogStart + 1f) + farther;
        lighting.ShadowRadius = CloseShadowRadius * (zoom?.Widening ?? 1f);
        lighting.ShadowsEnabled = sun.CastsShadows;
    }

    private static Vector3 Rgb(ColorRgba color)
    {
        var v = color.ToFloats();
        return new Vector3(v.X, v.Y, v.Z);
    }
}
