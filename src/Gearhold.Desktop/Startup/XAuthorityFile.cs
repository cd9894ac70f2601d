using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Gearhold.Desktop.Startup;

/// <summary>
/// Reads the cookie for a display from the X authority file ($XAUTHORITY, else ~/.Xauthority), the way
/// Xlib picks it: the first entry for this display number (or any number) whose address fits the
/// connection: this machine's host name for a local socket, any network address otherwise. Entries are big-endian: family, then address, number, name and data, each a
/// 16-bit length followed by its bytes.
/// </summary>
internal static class XAuthorityFile
{
    private const int FamilyInternet = 0;
    private const int FamilyInternet6 = 6;
    private const int FamilyLocal = 256;
    private const int FamilyWild = 65535;

    public static XAuthorityCookie? CookieFor(X11DisplayName display)
    {
        var path = Environment.GetEnvironmentVariable("XAUTHORITY");
        if (string.IsNullOrEmpty(path))
        {
            var home = Environment.GetEnvironmentVariable("HOME");
            if (string.IsNullOrEmpty(home))
            {
                return null;
            }
            path = Path.Combine(home, ".Xauthority");
        }
        try
        {
            return File.Exists(path) ? Find(File.ReadAllBytes(path), display, System.Net.Dns.GetHostName()) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static XAuthorityCookie? Find(ReadOnlySpan<byte> file, X11DisplayName display, string hostName)
    {
        var number = display.Number.ToString(CultureInfo.InvariantCulture);
        while (file.Length >= 2)
        {
            int family = BinaryPrimitives.ReadUInt16BigEndian(file);
            file = file[2..];
            if (!TryField(ref file, out var address) || !TryField(ref file, out var entryNumber)
                || !TryField(ref file, out var name) || !TryField(ref file, out var data))
            {
                return null;
            }
            bool familyFits = family == FamilyWild
                || (display.IsLocal
                    ? family == FamilyLocal && Encoding.ASCII.GetString(address) == hostName
                    : family is FamilyInternet or FamilyInternet6);
            bool numberFits = entryNumber.Length == 0 || Encoding.ASCII.GetString(entryNumber) == number;
            if (familyFits && numberFits)
            {
                return new XAuthorityCookie(Encoding.ASCII.GetString(name), data.ToArray());
            }
        }
        return null;
    }

    private static bool TryField(ref ReadOnlySpan<byte> file, out ReadOnlySpan<byte> field)
    {
        field = default;
        if (file.Length < 2)
        {
            return false;
        }
        int length = BinaryPrimitives.ReadUInt16BigEndian(file);
        if (file.Length < 2 + length)
        {
            return false;
        }
        field = file.Slice(2, length);
        file = file[(2 + length)..];
        return true;
    }
}
