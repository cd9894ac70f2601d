namespace Gearhold.Platform;

/// <summary>
/// Reads a file that must be small without trusting the length it claims: a device that never ends
/// (/dev/zero) or a file grown past its bound costs no more than the bound and one byte.
/// </summary>
public static class BoundedFile
{
    /// <summary>The file's bytes, or null when it holds more than <paramref name="maxBytes"/>; the disk's own errors are thrown.</summary>
    public static byte[]? ReadAtMost(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read);
        var buffer = new byte[maxBytes + 1];
        int length = 0;
        int read;
        while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0)
        {
            length += read;
        }
        return length > maxBytes ? null : buffer.AsSpan(0, length).ToArray();
    }

    /// <summary>The file as UTF-8 text without its byte-order mark, or null when it holds more than <paramref name="maxBytes"/>.</summary>
    public static string? ReadTextAtMost(string path, int maxBytes) =>
        ReadAtMost(path, maxBytes) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;
}
