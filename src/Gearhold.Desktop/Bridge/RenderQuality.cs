namespace Gearhold.Desktop.Bridge;

/// <summary>
/// How much the window spends on each frame. The defaults hold 60 frames per second on a software
/// renderer with the game's busiest battle: a third of the shadow map is redrawn each frame (multisampling
/// is chosen with the window, on a real GPU only).
/// </summary>
public sealed record RenderQuality
{
    /// <summary>
    /// Texels a side of the sun's shadow map. At the battle camera a texel of 1024 is about a pixel on the
    /// screen, which the filter softens anyway: a finer map only costs 16 MB and a slower shadow pass.
    /// </summary>
    public int ShadowMapSize { get; init; } = 1024;

    public int ShadowUpdateInterval { get; init; } = 3;

    /// <summary>Parts smaller on screen than this radius in pixels are drawn with fewer triangles.</summary>
    public float LodPixelRadius { get; init; } = 20f;
}
