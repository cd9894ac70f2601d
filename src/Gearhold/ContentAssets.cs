namespace Gearhold;

/// <summary>The authored assets of the content folder, read and checked once at start.</summary>
public sealed class ContentAssets
{
    private ContentAssets(string directory)
    {
        Directory = directory;
    }

    public string Directory { get; }

    /// <summary>The content folder shipped beside the program.</summary>
    public static string DefaultDirectory() => Path.Combine(AppContext.BaseDirectory, "content");

    public static ContentAssets Load(string directory)
    {
        if (!System.IO.Directory.Exists(directory))
        {
            throw new ContentException(directory, $"the content folder is missing");
        }
        return new ContentAssets(directory);
    }

    public string PathOf(string fileName) => Path.Combine(Directory, fileName);
}
