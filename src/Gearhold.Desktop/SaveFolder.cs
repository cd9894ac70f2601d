using Gearhold.Platform;

namespace Gearhold.Desktop;

/// <summary>The folder this game keeps its save in: the one asked for, else the user's; none while no home can hold it or another game has it.</summary>
public static class SaveFolder
{
    public static string? Choose(string? asked, out string? whyNone)
    {
        whyNone = null;
        string noHome = string.Empty;
        var folder = asked ?? UserDataFolder.Find(Game.DataFolderName, out noHome);
        if (folder is null)
        {
            whyNone = noHome;
            return null;
        }
        if (!DataFolderLock.TryTake(folder, out var taken))
        {
            whyNone = taken;
            return null;
        }
        return folder;
    }
}
