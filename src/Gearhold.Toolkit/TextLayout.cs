using System.Text;

namespace Gearhold.Toolkit;

/// <summary>
/// A text broken into lines that fit a width, each line ready for raylib as NUL-terminated UTF-8. Laid out
/// again only when the text, its size or its width changes, and then into the buffers of the last layout
/// (grown when a line needs more), so neither a steady screen nor a changing counter costs any garbage.
/// </summary>
public sealed class TextLayout
{
    private readonly List<(byte[] Utf8, float Width)> lines = new();
    // Every line's buffer ever made, by line: a text that loses a line and wraps onto it again (a counter
    // that grows a digit, a tip) finds its old buffer waiting.
    private readonly List<byte[]> buffers = new();
    private byte[] scratch = new byte[64];
    // The text laid out, kept in a buffer of the layout's own: a counter's digits come from the counter's buffer.
    private char[] text = new char[16];
    private int textLength;

    public float Size { get; private set; }

    public float MaxWidth { get; private set; }

    /// <summary>The lines, each ended by a NUL (a buffer may run on past it).</summary>
    public IReadOnlyList<(byte[] Utf8, float Width)> Lines => lines;

    public bool Fits(ReadOnlySpan<char> text, float size, float maxWidth) =>
        text.SequenceEqual(this.text.AsSpan(0, textLength)) && size == Size && maxWidth == MaxWidth;

    /// <summary>
    /// Breaks at line ends, then at spaces wherever a line would run past <paramref name="maxWidth"/>.
    /// <paramref name="measure"/> gives the width of NUL-terminated UTF-8 at a size.
    /// </summary>
    public void Build(ReadOnlySpan<char> text, float size, float maxWidth, Func<ReadOnlySpan<byte>, float, float> measure)
    {
        if (this.text.Length < text.Length)
        {
            this.text = new char[(text.Length + 16) & ~15];
        }
        text.CopyTo(this.text);
        textLength = text.Length;
        Size = size;
        MaxWidth = maxWidth;
        int count = 0;
        for (int paragraphStart = 0; paragraphStart <= text.Length;)
        {
            int paragraphEnd = text[paragraphStart..].IndexOf('\n');
            paragraphEnd = paragraphEnd < 0 ? text.Length : paragraphStart + paragraphEnd;
            // The line so far is always text[lineStart..lineEnd]: words are split at single spaces, so a
            // line and the next word with the space between them are the text as it stands.
            int lineStart = paragraphStart, lineEnd = paragraphStart;
            for (int wordStart = paragraphStart; wordStart <= paragraphEnd;)
            {
                int wordEnd = text[wordStart..paragraphEnd].IndexOf(' ');
                wordEnd = wordEnd < 0 ? paragraphEnd : wordStart + wordEnd;
                if (lineEnd == lineStart)
                {
                    (lineStart, lineEnd) = (wordStart, wordEnd);
                }
                else if (measure(Encode(text.Slice(lineStart, wordEnd - lineStart), ref scratch), size) > maxWidth)
                {
                    AddLine(count++, text.Slice(lineStart, lineEnd - lineStart), measure);
                    (lineStart, lineEnd) = (wordStart, wordEnd);
                }
                else
                {
                    lineEnd = wordEnd;
                }
                wordStart = wordEnd + 1;
            }
            AddLine(count++, text.Slice(lineStart, lineEnd - lineStart), measure);
            paragraphStart = paragraphEnd + 1;
        }
        lines.RemoveRange(count, lines.Count - count);
    }

    private void AddLine(int index, ReadOnlySpan<char> line, Func<ReadOnlySpan<byte>, float, float> measure)
    {
        var buffer = index < buffers.Count ? buffers[index] : Array.Empty<byte>();
        var utf8 = Encode(line, ref buffer);
        if (index < buffers.Count)
        {
            buffers[index] = buffer;
        }
        else
        {
            buffers.Add(buffer);
        }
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
