using System.Numerics;
using Raylib_cs;

namespace Gearhold.Tests.Window;

/// <summary>A PNG written by the game, read back pixel by pixel (origin top-left, as the file stores it).</summary>
public sealed class Screenshot : IDisposable
{
    private Image image;

    public Screenshot(string path)
    {
        Assert.True(File.Exists(path), $"the game wrote no screenshot at {path}");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0, $"{path} is not a picture");
        Path = path;
    }

    public string Path { get; }

    public int Width => image.Width;

    public int Height => image.Height;

    public Vector3 At(int x, int y)
    {
        var c = Raylib.GetImageColor(image, x, y);
        return new Vector3(c.R, c.G, c.B);
    }

    /// <summary>The pixel under a screen point of the game (origin bottom-left).</summary>
    public Vector3 AtScreenPoint(Vector2 point) =>
        At(Math.Clamp((int)point.X, 0, Width - 1), Math.Clamp(Height - 1 - (int)point.Y, 0, Height - 1));

    /// <summary>How many different colours a coarse grid over the picture finds.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<Vector3>();
        for (int y = 0; y < Height; y += 4)
        {
            for (int x = 0; x < Width; x += 4)
            {
                seen.Add(At(x, y));
            }
        }
        return seen.Count;
    }

    /// <summary>The share of a coarse grid over the picture that has its most frequent colour.</summary>
    public float CommonestColourShare()
    {
        var counts = new Dictionary<Vector3, int>();
        int samples = 0;
        for (int y = 0; y < Height; y += 4)
        {
            for (int x = 0; x < Width; x += 4)
            {
                var colour = At(x, y);
                counts[colour] = counts.GetValueOrDefault(colour) + 1;
                samples++;
            }
        }
        return counts.Values.Max() / (float)samples;
    }

    public void Dispose()
    {
        Raylib.UnloadImage(image);
        image = default;
    }
}
