using System.Runtime.InteropServices;

namespace Gearhold.Desktop;

/// <summary>
/// Whether two paths reach the same file on disk, however they are written: "./s.txt", a symbolic link
/// to it or a hard link all name the file "s.txt" does. An output opened over one of them would empty it.
/// </summary>
public static class RealFile
{
    /// <summary>The stat structure of 64-bit Linux begins with the device and the inode, eight bytes each.</summary>
    private const int StatBytes = 256;

    public static bool Same(string a, string b)
    {
        if (Identity(a) is { } first && Identity(b) is { } second)
        {
            return first == second;
        }
        return Canonical(a) == Canonical(b);
    }

    /// <summary>The full path with every link resolved; where the file (or a folder above it) does not exist yet, the part that does is resolved.</summary>
    public static string Canonical(string path)
    {
        var full = Path.GetFullPath(path);
        if (Resolved(full) is { } whole)
        {
            return whole;
        }
        var parent = Path.GetDirectoryName(full);
        return parent is null || parent == full ? full : Path.Combine(Canonical(parent), Path.GetFileName(full));
    }

    /// <summary>The device and inode of an existing file, or null where the file is missing or the system cannot say.</summary>
    private static (ulong Device, ulong Inode)? Identity(string path)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
        {
            return null;
        }
        var buffer = new byte[StatBytes];
        try
        {
            if (stat(path, buffer) != 0)
            {
                return null;
            }
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        return (BitConverter.ToUInt64(buffer, 0), BitConverter.ToUInt64(buffer, 8));
    }

    private static string? Resolved(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }
        IntPtr result;
        try
        {
            result = realpath(path, IntPtr.Zero);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        if (result == IntPtr.Zero)
        {
            return null;
        }
        try
        {
            return Marshal.PtrToStringUTF8(result);
        }
        finally
        {
            free(result);
        }
    }

#pragma warning disable SA1300, IDE1006 // The C library's own names.
    [DllImport("libc")]
    private static extern int stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

    [DllImport("libc")]
    private static extern IntPtr realpath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, IntPtr resolved);

    [DllImport("libc")]
    private static extern void free(IntPtr pointer);
#pragma warning restore SA1300, IDE1006
}
