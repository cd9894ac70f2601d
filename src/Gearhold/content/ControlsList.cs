using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>The keys and what they do, as the settings panel and the help list them.</summary>
public static class ControlsList
{
    public static readonly (string Keys, string Does)[] Lines =
    {
        ("Mouse", "tap to build and aim; drag to pan"),
        ("Tab", "speed 1x, 2x, 3x"),
        ("Space", "pause and go on"),
        ("Arrows, WASD", "hold to pan the camera"),
        ("Wheel, + -", "zoom in and out"),
        (TowerKinds.All[0].BuildKey + " - " + TowerKinds.All[^1].BuildKey, "build from the open build menu"),
        ("F1 - F4", "arm fog, lightning, ice, defence point"),
        ("Q", "send the aircraft out"),
        ("R", "rewind to a wave's start"),
        ("M", "sound off and on"),
        ("Escape", "exit panel"),
        ("F11", "full screen (or Alt+Enter)"),
        ("F12", "screenshot"),
    };

    /// <summary>A light text for what a key does, beside the white key itself.</summary>
    public static readonly ColorRgba DoesColour = new(214, 222, 236);

    public const float LineHeight = 30f;

    /// <summary>
    /// The list as text lines under a parent, the first at <paramref name="top"/>: each key centred in its
    /// column, what it does in the next, named prefix + "Keys" and prefix + "Does" with the line's number.
    /// </summary>
    public static void Lay(SceneObject parent, string prefix, float top, (float X, float Width) keysColumn, (float X, float Width) doesColumn, float fontSize, TextAlignment doesAlignment)
    {
        for (int i = 0; i < Lines.Length; i++)
        {
            var (keys, does) = Lines[i];
            float y = top - (i * LineHeight);
            UiParts.Text(parent, prefix + "Keys" + (i + 1), new Vector2(keysColumn.X, y), new Vector2(keysColumn.Width, LineHeight - 2f), keys, 20f);
            var line = UiParts.Text(parent, prefix + "Does" + (i + 1), new Vector2(doesColumn.X, y), new Vector2(doesColumn.Width, LineHeight - 2f), does, fontSize);
            line.Alignment = doesAlignment;
            line.Color = DoesColour;
        }
    }
}
