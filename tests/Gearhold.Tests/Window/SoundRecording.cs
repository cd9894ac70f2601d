namespace Gearhold.Tests.Window;

/// <summary>A raw 16-bit stereo recording, cut into the stretches where something sounds.</summary>
public static class SoundRecording
{
    /// <summary>
    /// The stretches (start and length in seconds) louder than <paramref name="thresholdDb"/>; stretches less
    /// than <paramref name="joinSeconds"/> apart are one sound (a rattle's rounds, a fanfare's notes).
    /// </summary>
    public static List<(double Start, double Seconds)> Sounds(string rawPath, double thresholdDb = -60, double joinSeconds = 0.3)
    {
        var bytes = File.ReadAllBytes(rawPath);
        int threshold = (int)(32768 * Math.Pow(10, thresholdDb / 20));
        int join = (int)(joinSeconds * PulseNullSink.SampleRate);
        var found = new List<(int Start, int End)>();
        int frames = bytes.Length / 4;
        for (int frame = 0; frame < frames; frame++)
        {
            int left = Math.Abs((int)BitConverter.ToInt16(bytes, frame * 4));
            if (left <= threshold)
            {
                continue;
            }
            if (found.Count > 0 && frame - found[^1].End <= join)
            {
                found[^1] = (found[^1].Start, frame);
            }
            else
            {
                found.Add((frame, frame));
            }
        }
        return found.Select(s => (s.Start / (double)PulseNullSink.SampleRate, (s.End - s.Start + 1) / (double)PulseNullSink.SampleRate)).ToList();
    }

    /// <summary>The share (0 to 1) of the 100 ms windows of a stretch, both sides together, quieter than <paramref name="thresholdDb"/>.</summary>
    public static double QuietShare(string rawPath, double fromSeconds, double seconds, double thresholdDb = -50)
    {
        var bytes = File.ReadAllBytes(rawPath);
        int window = PulseNullSink.SampleRate / 10;
        int first = (int)(fromSeconds * PulseNullSink.SampleRate);
        int last = Math.Min(bytes.Length / 4, first + (int)(seconds * PulseNullSink.SampleRate));
        double threshold = Math.Pow(10, thresholdDb / 20) * 32768;
        int windows = 0;
        int quiet = 0;
        for (int start = first; start + window <= last; start += window)
        {
            double sum = 0;
            for (int frame = start; frame < start + window; frame++)
            {
                double left = BitConverter.ToInt16(bytes, frame * 4);
                double right = BitConverter.ToInt16(bytes, (frame * 4) + 2);
                sum += (left * left) + (right * right);
            }
            windows++;
            quiet += Math.Sqrt(sum / (2 * window)) < threshold ? 1 : 0;
        }
        return windows == 0 ? 1 : quiet / (double)windows;
    }
}
