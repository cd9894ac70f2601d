namespace Gearhold.Platform;

/// <summary>The size in pixels of the window or, headless, of the virtual screen.</summary>
public sealed class ScreenSize
{
    public ScreenSize(int width, int height)
    {
        Resize(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Whether the host keeps the display from dimming while the game runs.</summary>
    public bool KeepAwake { get; set; }

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
