using Gearhold.Platform;

namespace Gearhold.Scenarios;

/// <summary>
/// Checks a line's words when the script is read, with the same readings the runner uses when it plays
/// the line, so a bad number or an unknown key fails before the game has played a frame.
/// </summary>
public static class ScriptChecks
{
    public static void Check(ScriptCommand c)
    {
        switch (c.Verb)
        {
            case "tap" or "hover":
                c.Number(0);
                c.Number(1);
                break;
            case "touch":
                c.Number(0);
                c.Number(1);
                c.Number(2);
                break;
            case "select" or "touch-tag":
                c.Integer(1);
                break;
            case "drag":
                c.Number(0);
                c.Number(1);
                c.Number(2);
                c.Number(3);
                c.Seconds(4, ScriptLimits.MaxDragSeconds);
                break;
            case "key" or "key-down" or "key-up":
                c.KeyName(0);
                break;
            case "key-hold":
                c.KeyName(0);
                c.Seconds(1, ScriptLimits.MaxWaitSeconds);
                break;
            case "finger":
                FingerDown(c);
                c.Number(1);
                c.Number(2);
                _ = c.Args.Count > 3 ? c.Count(3, 1, ScriptLimits.MaxFrames) : 1;
                break;
            case "wait":
                c.Seconds(0, ScriptLimits.MaxWaitSeconds);
                break;
            case "wait-until":
                c.Seconds(3, ScriptLimits.MaxWaitSeconds);
                break;
            case "frames":
                c.Count(0, 0, ScriptLimits.MaxFrames);
                break;
            case "gold":
                c.Count(0, 0, ScriptLimits.MaxGold);
                break;
            case "sound":
                Sound(c);
                break;
            case "pref":
                PreferenceKey(c);
                _ = IsFloatPreference(c) ? c.Number(1) : c.Integer(1);
                break;
        }
    }

    /// <summary>
    /// A key the game reads is stored with the game's type for it (the difficulty a float, the rest whole
    /// numbers); any other key is a float when its value is written with a point, else a whole number.
    /// </summary>
    public static bool IsFloatPreference(ScriptCommand c) =>
        SavedKeys.IsFloat(c.Arg(0)) ?? c.Arg(1).Contains('.', StringComparison.Ordinal);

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

    public static string PreferenceKey(ScriptCommand c)
    {
        var key = c.Arg(0);
        return key.Length is > 0 and <= ScriptLimits.MaxKeyLength
            ? key
            : throw new ScriptException(c.Line, $"a preference key has 1 to {ScriptLimits.MaxKeyLength} characters, not {key.Length}");
    }
}
