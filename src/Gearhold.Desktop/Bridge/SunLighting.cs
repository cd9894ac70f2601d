using System.Numerics;
using Gearhold.Desktop.Toolkit;
using Gearhold.Platform;

namespace Gearhold.Desktop.Bridge;

/// <summary>Turns the scene's sun into the renderer's light: direction, colours, ambient and fog.</summary>
public static class SunLighting
{
    /// <summary>How much of the sky's ambient light reaches faces turned to the ground.</summary>
    private const float GroundBounce = 0.6f;

    public static void Apply(SunLight? sun, LightingSettings lighting)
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
        lighting.FogStart = sun.FogStart;
        lighting.FogEnd = MathF.Max(sun.FogEnd, sun.FogStart + 1f);
        lighting.ShadowsEnabled = sun.CastsShadows;
    }

    private static Vector3 Rgb(ColorRgba color)
    {
        var v = color.ToFloats();
        return new Vector3(v.X, v.Y, v.Z);
    }
}
