using System.Text;

namespace Gearhold.Desktop.Toolkit;

/// <summary>
/// A text broken into lines that fit a width, each line ready for raylib as NUL-terminated UTF-8. Laid out
/// again only when the text, its size or its width changes, and then into the buffers of the last layout
/// (grown when a line needs more), so neither a steady screen nor a changing counter costs any garbage.
/// </summary>
public sealed class TextLayout
{
    private readonly List<(byte[] Utf8, float Width)> lines = new();
    private byte[] scratch = new byte[64];

    public string Text { get; private set; } = string.Empty;

    public float Size { get; private set; }

    public float MaxWidth { get; private set; }

    /// <summary>The lines, each ended by a NUL (a buffer may run on past it).</summary>
    public IReadOnlyList<(byte[] Utf8, float Width)> Lines => lines;

    public bool Fits(string text, float size, float maxWidth) =>
        string.Equals(text, Text, StringComparison.Ordinal) && size == Size && maxWidth == MaxWidth;

    /// <summary>
    /// Breaks at line ends, then at spaces wherever a line would run past <paramref name="maxWidth"/>.
    /// <paramref name="measure"/> gives the width of NUL-terminated UTF-8 at a size.
    /// </summary>
    public void Build(string text, float size, float maxWidth, Func<ReadOnlySpan<byte>, float, float> measure)
    {
        Text = text;
        Size = size;
        MaxWidth = maxWidth;
        int count = 0;
        for (int paragraphStart = 0; paragraphStart <= text.Length;)
        {
            int paragraphEnd = text.IndexOf('\n', paragraphStart);
            if (paragraphEnd < 0)
            {
                paragraphEnd = text.Length;
            }
            // The line so far is always text[lineStart..lineEnd]: words are split at single spaces, so a
            // line and the next word with the space between them are the text as it stands.
            int lineStart = paragraphStart, lineEnd = paragraphStart;
            for (int wordStart = paragraphStart; wordStart <= paragraphEnd;)
            {
                int wordEnd = text.IndexOf(' ', wordStart, paragraphEnd - wordStart);
                if (wordEnd < 0)
                {
                    wordEnd = paragraphEnd;
                }
                if (lineEnd == lineStart)
                {
                    (lineStart, lineEnd) = (wordStart, wordEnd);
                }
                else if (measure(Encode(text.AsSpan(lineStart, wordEnd - lineStart), ref scratch), size) > maxWidth)
                {
                    AddLine(count++, text.AsSpan(lineStart, lineEnd - lineStart), measure);
                    (lineStart, lineEnd) = (wordStart, wordEnd);
                }
                else
                {
                    lineEnd = wordEnd;
                }
                wordStart = wordEnd + 1;
            }
            AddLine(count++, text.AsSpan(lineStart, lineEnd - lineStart), measure);
            paragraphStart = paragraphEnd + 1;
        }
        lines.RemoveRange(count, lines.Count - count);
    }

    private void AddLine(int index, ReadOnlySpan<char> line, Func<ReadOnlySpan<byte>, float, float> measure)
    {
        var buffer = index < lines.Count ? lines[index].Utf8 : Array.Empty<byte>();
        var utf8 = Encode(line, ref buffer);
        var entry = (buffer, measure(utf8, Size));
        if (index < lines.Count)
        {
            lines[index] = entry;
        }
        else
        {
            lines.Add(entry);
        }
    }

    /// <summary>
    /// The text as NUL-terminated UTF-8 in <paramref name="buffer"/>, which is replaced by a bigger one when it
    /// is too small: one with room to spare, so a counter that gains a digit seldom needs another.
    /// </summary>
    private static ReadOnlySpan<byte> Encode(ReadOnlySpan<char> text, ref byte[] buffer)
    {
        int length = Encoding.UTF8.GetByteCount(text);
        if (buffer.Length < length + 1)
        {
            buffer = new byte[(length + 16) & ~15];
        }
        Encoding.UTF8.GetBytes(text, buffer);
        buffer[length] = 0;
        return buffer.AsSpan(0, length + 1);
    }
}
