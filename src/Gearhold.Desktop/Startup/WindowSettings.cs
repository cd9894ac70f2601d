namespace Gearhold.Desktop.Startup;

/// <summary>How the game window opens.</summary>
public sealed record WindowSettings
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Gearhold";
    public bool Resizable { get; init; } = true;
    public bool VSync { get; init; } = true;
    public bool Msaa4x { get; init; } = true;
    /// <summary>Frame cap used when vsync is off or not honoured (0 = none).</summary>
    public int TargetFps { get; init; }
}
