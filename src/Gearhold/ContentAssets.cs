using Gearhold.Platform;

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

    /// <summary>An asset is a text of some kilobytes; a file past this is not one, and is not read into memory.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// The text of an asset, read no further than <see cref="MaxFileBytes"/>; a missing, unreadable or
    /// oversized file (a folder in its place included) is a <see cref="ContentException"/> naming it.
    /// </summary>
    public string ReadText(string fileName)
    {
        var path = PathOf(fileName);
        if (System.IO.Directory.Exists(path))
        {
            throw new ContentException(path, "missing or unreadable: it is a folder, not a file");
        }
        string? text;
        try
        {
            text = BoundedFile.ReadTextAtMost(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, "missing or unreadable: " + (e is FileNotFoundException or DirectoryNotFoundException ? "the file is missing" : e.Message));
        }
        return text ?? throw new ContentException(path, $"the file is larger than {MaxFileBytes} bytes, more than an asset of the game holds");
    }
}
