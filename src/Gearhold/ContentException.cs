namespace Gearhold;

/// <summary>An authored asset that cannot serve the game; the message names the file and what is wrong.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string problem)
        : base($"{file}: {problem}")
    {
        File = file;
    }

    public string File { get; }
}
