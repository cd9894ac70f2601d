namespace Gearhold.Platform;

/// <summary>The scene's sun: it shines along its object's forward axis; with the ambient light and the fog it sets the mood.</summary>
public sealed class SunLight : Component
{
    public ColorRgba Color { get; set; } = new(255, 244, 225);

    public float Intensity { get; set; } = 1f;

    public ColorRgba Ambient { get; set; } = new(110, 120, 140);

    public ColorRgba FogColor { get; set; } = new(180, 200, 220);

    /// <summary>Distance from the camera where fog starts, and where it hides everything.</summary>
    public float FogStart { get; set; } = 180f;

    public float FogEnd { get; set; } = 520f;

    public bool CastsShadows { get; set; } = true;
}
