using System.Globalization;
using System.Text;

namespace Gearhold.Platform;

/// <summary>
/// Outside input (an option, a script word, a key in a saved file) quoted back in a message: cut short
/// when long and with control characters shown as escapes, so a message stays one readable line.
/// </summary>
public static class InputText
{
    public const int MaxShown = 60;

    public static string Shorten(string text)
    {
        var shown = new StringBuilder(Math.Min(text.Length, MaxShown) + 8);
        foreach (char c in text)
        {
            if (shown.Length >= MaxShown)
            {
                return shown.Append(CultureInfo.InvariantCulture, $"… ({text.Length} characters)").ToString();
            }
            if (char.IsControl(c))
            {
                shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            }
            else
            {
                shown.Append(c);
            }
        }
        return shown.ToString();
    }
}
