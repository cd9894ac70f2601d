namespace Gearhold.Platform;

/// <summary>Where an application keeps the user's data, as the XDG base directories name it.</summary>
public static class UserDataFolder
{
    /// <summary>
    /// $XDG_DATA_HOME/<paramref name="application"/> when that variable holds an absolute path, else
    /// ~/.local/share/<paramref name="application"/> when the home folder is one that exists. Otherwise
    /// null with the reason: a relative or missing home would put the save under whatever folder the game
    /// was started from, or make a home folder that is not there.
    /// </summary>
    public static string? Find(string application, out string whyNone)
    {
        whyNone = string.Empty;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
        {
            return Path.Combine(xdg, application);
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (Path.IsPathFullyQualified(home) && Directory.Exists(home))
        {
            return Path.Combine(home, ".local", "share", application);
        }
        string xdgSays = string.IsNullOrEmpty(xdg) ? "XDG_DATA_HOME is not set" : $"XDG_DATA_HOME ({InputText.Shorten(xdg)}) is not an absolute path";
        string homeSays = string.IsNullOrEmpty(home) ? "there is no home folder" : $"the home folder {InputText.Shorten(home)} does not exist";
        whyNone = $"There is no folder for it: {xdgSays} and {homeSays}; this game is kept in memory.";
        return null;
    }
}
