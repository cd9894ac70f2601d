namespace Gearhold.Desktop.Toolkit;

/// <summary>
/// A text broken into lines that fit a width, each line ready for raylib as UTF-8. Laid out again
/// only when the text, its size or its width changes, so drawing a steady screen allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private readonly List<(byte[] Utf8, float Width)> lines = new();

    public string Text { get; private set; } = string.Empty;

    public float Size { get; private set; }

    public float MaxWidth { get; private set; }

    public IReadOnlyList<(byte[] Utf8, float Width)> Lines => lines;

    public bool Fits(string text, float size, float maxWidth) =>
        ReferenceEquals(text, Text) && size == Size && maxWidth == MaxWidth;

    /// <summary>Breaks at line ends, then at spaces wherever a line would run past <paramref name="maxWidth"/>.</summary>
    public void Build(string text, float size, float maxWidth, Func<string, float, float> measure)
    {
        Text = text;
        Size = size;
        MaxWidth = maxWidth;
        lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            string current = string.Empty;
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && measure(candidate, size) > maxWidth)
                {
                    Add(current, measure);
                    current = word;
                }
                else
                {
                    current = candidate;
                }
            }
            Add(current, measure);
        }
    }

    private void Add(string line, Func<string, float, float> measure)
    {
        var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(line) + 1];
        System.Text.Encoding.UTF8.GetBytes(line, bytes);
        lines.Add((bytes, measure(line, Size)));
    }
}
