namespace Gearhold;

/// <summary>The content folder: the scene reads and checks each authored asset in it (the waves, the help pages) once, as the game starts.</summary>
public sealed class ContentAssets
{
    private ContentAssets(string directory)
    {
        Directory = directory;
    }

    public string Directory { get; }

    /// <summary>The content folder shipped beside the program.</summary>
    public static string DefaultDirectory() => Path.Combine(AppContext.BaseDirectory, "content");

    public static ContentAssets Load(string directory) => new(directory);

    public string PathOf(string fileName) => Path.Combine(Directory, fileName);

    /// <summary>The text of an asset; a missing or unreadable file is a <see cref="ContentException"/> naming it.</summary>
    public string ReadText(string fileName)
    {
        var path = PathOf(fileName);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, e is FileNotFoundException or DirectoryNotFoundException ? "the file is missing" : e.Message);
        }
    }
}
