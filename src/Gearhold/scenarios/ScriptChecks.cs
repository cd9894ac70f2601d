using Gearhold.Content;
using Gearhold.Platform;

namespace Gearhold.Scenarios;

/// <summary>
/// Readings of a line's words that the verbs' checks make when the script is read and the runner makes
/// again when it plays the line, so a bad number or an unknown key fails before the game has played a frame.
/// </summary>
public static class ScriptChecks
{
    /// <summary>The comparison of an expect or wait-until line: a path the dump can be looked up by, and a known operator.</summary>
    public static void Comparison(ScriptCommand c)
    {
        if (!DumpPath.Operators.Contains(c.Arg(1)))
        {
            throw new ScriptException(c.Line, $"unknown comparison '{InputText.Shorten(c.Arg(1))}' (use {string.Join(", ", DumpPath.Operators)})");
        }
        try
        {
            DumpPath.Check(c.Arg(0));
        }
        catch (FormatException e)
        {
            throw new ScriptException(c.Line, e.Message);
        }
    }

    /// <summary>A zoom from 0 (the widest view) to 1 (the closest).</summary>
    public static float Zoom(ScriptCommand c)
    {
        float zoom = c.Number(0);
        return zoom is >= 0f and <= 1f ? zoom : throw new ScriptException(c.Line, $"'zoom' takes a share from 0 (widest) to 1 (closest), not {InputText.Shorten(c.Arg(0))}");
    }

    /// <summary>Notches of the wheel, away from the player positive: a handful at a time, as a hand turns it.</summary>
    public static float Notches(ScriptCommand c)
    {
        float notches = c.Number(2);
        return notches is >= -20f and <= 20f ? notches : throw new ScriptException(c.Line, $"'wheel' turns from -20 to 20 notches, not {InputText.Shorten(c.Arg(2))}");
    }

    /// <summary>
    /// A value is stored as the type a third word names ("int" or "float"); without one, a key the game
    /// reads is stored with the game's type for it (the difficulty a float, the rest whole numbers) and any
    /// other key is a float when its value is written with a point, else a whole number.
    /// </summary>
    public static bool IsFloatPreference(ScriptCommand c) => c.Args.Count > 2
        ? c.Arg(2) switch
        {
            "float" => true,
            "int" => false,
            _ => throw new ScriptException(c.Line, $"'pref' stores a value as int or float, not '{InputText.Shorten(c.Arg(2))}'"),
        }
        : SavedKeys.IsFloat(c.Arg(0)) ?? c.Arg(1).Contains('.', StringComparison.Ordinal);

    /// <summary>Whether a finger line holds the finger down or lifts it.</summary>
    public static bool FingerDown(ScriptCommand c) => c.Arg(0) switch
    {
        "down" => true,
        "up" => false,
        _ => throw new ScriptException(c.Line, $"'finger' takes down or up, not '{InputText.Shorten(c.Arg(0))}'"),
    };

    /// <summary>The clip a sound line names; clips that share a name (the two ends of a level) are told apart by the index after it.</summary>
    public static AudioClip Sound(ScriptCommand c)
    {
        var named = GameSounds.All.Where(clip => clip.Name == c.Arg(0)).ToList();
        if (named.Count == 0)
        {
            throw new ScriptException(c.Line, $"no sound is named '{InputText.Shorten(c.Arg(0))}' (known: {string.Join(", ", GameSounds.All.Select(clip => clip.Name).Distinct())})");
        }
        int index = c.Args.Count > 1 ? c.Count(1, 0, named.Count - 1) : 0;
        return named[index];
    }

    /// <summary>The value a pref line stores, within what the game can play for its key: a saved game it could not load again is no earlier session.</summary>
    public static double PreferenceValue(ScriptCommand c)
    {
        var key = PreferenceKey(c);
        double value = IsFloatPreference(c) ? c.Number(1) : c.Integer(1);
        return SavedKeys.RangeOf(key) is not { } range || range.Contains(value)
            ? value
            : throw new ScriptException(c.Line, $"'{key}' is saved from {range}, not {InputText.Shorten(c.Arg(1))}");
    }

    public static string PreferenceKey(ScriptCommand c)
    {
        var key = c.Arg(0);
        return key.Length is > 0 and <= ScriptLimits.MaxKeyLength
            ? key
            : throw new ScriptException(c.Line, $"a preference key has 1 to {ScriptLimits.MaxKeyLength} characters, not {key.Length}");
    }
}
