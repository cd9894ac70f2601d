using System.Numerics;

namespace Gearhold.Toolkit;

/// <summary>Sun, ambient light, fog and shadow settings of the 3D scene. Colours are linear RGB 0..1.</summary>
public sealed class LightingSettings
{
    /// <summary>The direction the sunlight travels (pointing down into the scene); normalised on use.</summary>
    public Vector3 SunDirection { get; set; } = new(0.55f, -1f, 0.3f);
    public Vector3 SunColor { get; set; } = new(1.0f, 0.95f, 0.84f);
    /// <summary>Ambient light reaching surfaces that face up.</summary>
    public Vector3 SkyAmbient { get; set; } = new(0.42f, 0.47f, 0.56f);
    /// <summary>Ambient light reaching surfaces that face down.</summary>
    public Vector3 GroundAmbient { get; set; } = new(0.24f, 0.22f, 0.2f);
    /// <summary>Colour that distant surfaces fade to; also a good sky/clear colour.</summary>
    public Vector3 FogColor { get; set; } = new(0.64f, 0.72f, 0.8f);
    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart { get; set; } = 60f;
    /// <summary>Distance from the camera where fog hides everything.</summary>
    public float FogEnd { get; set; } = 260f;

    public bool ShadowsEnabled { get; set; } = true;
    /// <summary>0 = shadows invisible, 1 = fully dark (only ambient) in shadow.</summary>
    public float ShadowStrength { get; set; } = 0.85f;
    /// <summary>Half the side of the square area, centred on the shadow focus, that receives shadows.</summary>
    public float ShadowRadius { get; set; } = 45f;
    /// <summary>Depth covered by the sun's shadow camera, centred on the shadow focus.</summary>
    public float ShadowDepthRange { get; set; } = 240f;
    /// <summary>Each part of the shadow map is redrawn every N frames (1 = every frame), a band of 1/N of its rows a frame; the whole map is redrawn at once when the focus or the sun moves.</summary>
    public int ShadowUpdateInterval { get; set; } = 1;
}
