/*
 * Builds a WAV image in a buffer the caller supplies: a 44-byte header, then the samples, with
 * numbers in little-endian order. The caller sizes the buffer with Size, as ClipSounds.EnsureWav
 * does, then calls Write. ToShorts turns float samples into the 16-bit form Write takes.
 */
using System.Buffers.Binary;

namespace Gearhold.Desktop.Audio;

/// <summary>Writes mono 16-bit PCM samples as an in-memory WAV file.</summary>
internal static class WavEncoder
{
    public const int HeaderSize = 44;

    public static int Size(int sampleCount) => HeaderSize + sampleCount * 2;

    public static void Write(ReadOnlySpan<short> samples, int sampleRate, Span<byte> destination)
    {
        int dataSize = samples.Length * 2;
        "RIFF"u8.CopyTo(destination);
        // The RIFF size leaves out the first 8 bytes, hence 44 - 8 = 36: 3 samples give 42 in a
        // 50-byte image.
        BinaryPrimitives.WriteInt32LittleEndian(destination[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(destination[8..]);
        "fmt "u8.CopyTo(destination[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(destination[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(destination[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(destination[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(destination[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(destination[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(destination[34..], 16);
        "data"u8.CopyTo(destination[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(destination[(HeaderSize + i * 2)..], samples[i]);
        }
    }

    public static short[] ToShorts(ReadOnlySpan<float> samples)
    {
        var result = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamped while still an int, because the cast to short would wrap: 2.0 scales to
            // 65534, which becomes 32767 here instead of -2.
            result[i] = (short)Math.Clamp((int)MathF.Round(samples[i] * 32767f), -32768, 32767);
        }

        return result;
    }
}
