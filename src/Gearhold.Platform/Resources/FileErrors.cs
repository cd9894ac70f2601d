namespace Gearhold.Platform;

/// <summary>The exceptions a file or folder operation throws when the disk says no, as opposed to a fault in the game.</summary>
public static class FileErrors
{
    public static bool Is(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}
