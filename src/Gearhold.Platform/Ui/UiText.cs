namespace Gearhold.Platform;

/// <summary>A line or block of text inside its object's rectangle.</summary>
public sealed class UiText : Component
{
    private string text = string.Empty;
    // A number shown is written into these, not into a new string each time it changes: int.MinValue takes eleven.
    private readonly char[] digits = new char[11];
    private int digitCount;
    private int pendingNumber;
    private bool numberPending;
    private bool digitsStale;

    public string Text
    {
        get
        {
            if (numberPending)
            {
                text = pendingNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
                numberPending = false;
            }
            return text;
        }
        set
        {
            text = value;
            numberPending = false;
        }
    }

    /// <summary>
    /// The text as characters, for drawing: a number is written into the text's own buffer, so a counter
    /// that changes all through a battle is drawn without making garbage. Valid until the text next changes.
    /// </summary>
    public ReadOnlySpan<char> Characters
    {
        get
        {
            if (!numberPending)
            {
                return text;
            }
            if (digitsStale)
            {
                pendingNumber.TryFormat(digits, out digitCount, default, System.Globalization.CultureInfo.InvariantCulture);
                digitsStale = false;
            }
            return digits.AsSpan(0, digitCount);
        }
    }

    public float FontSize { get; set; } = 28f;

    public ColorRgba Color { get; set; } = ColorRgba.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Draw a dark outline so the text reads over the battlefield.</summary>
    public bool Outline { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>
    /// Shows a whole number. Its text is written out only when someone reads it, and drawing reads its
    /// <see cref="Characters"/>, so a counter that changes every fixed step makes no garbage at all.
    /// </summary>
    public void SetNumber(int value)
    {
        pendingNumber = value;
        numberPending = true;
        digitsStale = true;
    }
}
