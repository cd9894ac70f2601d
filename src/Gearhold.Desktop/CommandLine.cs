using System.Globalization;

namespace Gearhold.Desktop;

/// <summary>The executable's options: gearhold [--headless] [--seed N] [--data-dir DIR] [--script FILE] [--out FILE] [--speed K] [--size WxH] [--no-ads].</summary>
public sealed class CommandLine
{
    public const string Usage = "usage: Gearhold.Desktop [--headless] [--seed N] [--data-dir DIR] [--script FILE] [--out FILE] [--speed K] [--size WxH] [--no-ads] | bench [--runs N] [--frames N]";

    public bool Headless { get; private set; }

    public ulong Seed { get; private set; } = 1;

    public string? DataDirectory { get; private set; }

    public string? Script { get; private set; }

    public string? Out { get; private set; }

    public float Speed { get; private set; } = 1f;

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public bool Adverts { get; private set; } = true;

    public bool Bench { get; private set; }

    public int BenchFrames { get; private set; } = 600;

    /// <summary>How many times the bench measures each figure.</summary>
    public int BenchRuns { get; private set; } = 3;

    /// <summary>The one part of the bench a child process runs; null for the whole table.</summary>
    public string? BenchPart { get; private set; }

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var line = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{arg} needs a value");
            switch (arg)
            {
                case "--headless":
                    line.Headless = true;
                    break;
                case "--seed":
                    line.Seed = ulong.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed) ? seed : throw new ArgumentException("--seed takes a whole number from 0 up");
                    break;
                case "--data-dir":
                    line.DataDirectory = Value();
                    break;
                case "--script":
                    line.Script = Value();
                    break;
                case "--out":
                    line.Out = Value();
                    break;
                case "--speed":
                    line.Speed = float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var speed) && speed > 0 && float.IsFinite(speed)
                        ? speed
                        : throw new ArgumentException("--speed takes a number above 0");
                    break;
                case "--size":
                    (line.Width, line.Height) = ParseSize(Value());
                    break;
                case "--no-ads":
                    line.Adverts = false;
                    break;
                case "bench":
                    line.Bench = true;
                    break;
                case "--frames":
                    line.BenchFrames = int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) && frames > 0
                        ? frames
                        : throw new ArgumentException("--frames takes a whole number above 0");
                    break;
                case "--runs":
                    line.BenchRuns = int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var runs) && runs is > 0 and <= 100
                        ? runs
                        : throw new ArgumentException("--runs takes a whole number from 1 to 100");
                    break;
                case "--part":
                    line.BenchPart = Value();
                    break;
                default:
                    throw new ArgumentException($"unknown option '{arg}'");
            }
        }
        return line;
    }

    private static (int, int) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h)
            && w >= 320 && h >= 240 && w <= 8192 && h <= 8192)
        {
            return (w, h);
        }
        throw new ArgumentException($"--size takes WIDTHxHEIGHT, at least 320x240, not '{text}'");
    }
}
