using Gearhold.Platform;
using Raylib_cs;

namespace Gearhold.Desktop.Bridge;

/// <summary>
/// Saves a rendered frame to a PNG file. Request a capture at any time; it is written from the back
/// buffer when <see cref="CaptureIfRequested"/> runs after everything has been drawn, just before
/// raylib's EndDrawing.
/// </summary>
public sealed class ScreenCapture
{
    /// <summary>Where the next frame will be saved, or null when no capture is pending.</summary>
    public string? PendingPath { get; private set; }

    /// <summary>Asks for the next rendered frame to be saved to <paramref name="path"/> (made absolute).</summary>
    public void RequestNextFrame(string path) => PendingPath = Path.GetFullPath(path);

    /// <summary>Saves the frame if one was requested; returns the file written, or null.</summary>
    public string? CaptureIfRequested()
    {
        if (PendingPath is not { } path)
        {
            return null;
        }

        PendingPath = null;
        return Capture(path) ? path : null;
    }

    /// <summary>Saves what has been drawn so far this frame to a PNG file; false (and a line on stderr) when the disk refuses.</summary>
    public static bool Capture(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        try
        {
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            Console.Error.WriteLine($"gearhold: the screenshot cannot be saved to {InputText.Shorten(full)}: {e.Message}");
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!saved)
        {
            Console.Error.WriteLine($"gearhold: the screenshot cannot be saved to {InputText.Shorten(full)}");
        }
        return saved;
    }
}
