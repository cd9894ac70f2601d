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
}
