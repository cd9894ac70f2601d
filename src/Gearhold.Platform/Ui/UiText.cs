namespace Gearhold.Platform;

/// <summary>A line or block of text inside its object's rectangle.</summary>
public sealed class UiText : Component
{
    private string text = string.Empty;
    private int pendingNumber;
    private bool numberPending;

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

    public float FontSize { get; set; } = 28f;

    public ColorRgba Color { get; set; } = ColorRgba.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Draw a dark outline so the text reads over the battlefield.</summary>
    public bool Outline { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>
    /// Shows a whole number. Its text is written out only when someone reads it, at most once a drawn
    /// frame, so a counter that changes every fixed step makes no garbage in the step.
    /// </summary>
    public void SetNumber(int value)
    {
        pendingNumber = value;
        numberPending = true;
    }
}
