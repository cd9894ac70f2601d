/*
 * Splits a DISPLAY string into host and number, then turns those into the socket addresses to try.
 * TryParse builds the record; EndPoints yields the addresses lazily, in order of preference.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Gearhold.Desktop.Startup;

/// <summary>An X display named as in DISPLAY: <c>[host]:number[.screen]</c>.</summary>
internal sealed record X11DisplayName(string Host, int Number)
{
    private const int FirstTcpPort = 6000;

    public bool IsLocal => Host.Length == 0 || Host == "unix";

    public static bool TryParse(string text, out X11DisplayName display)
    {
        display = new X11DisplayName("", 0);
        // Splitting at the last colon keeps colons inside the host: "::1:0" gives host "::1" and
        // number 0.
        int colon = text.LastIndexOf(':');
        if (colon < 0)
        {
            return false;
        }
        var numberText = text[(colon + 1)..];
        int dot = numberText.IndexOf('.', StringComparison.Ordinal);
        if (dot >= 0)
        {
            numberText = numberText[..dot];
        }
        // NumberStyles.None refuses signs, spaces and an empty number; the cap of 59535 keeps 6000
        // + number a valid port.
        if (!int.TryParse(numberText, NumberStyles.None, CultureInfo.InvariantCulture, out int number) || number > 65535 - FirstTcpPort)
        {
            return false;
        }
        display = new X11DisplayName(text[..colon], number);
        return true;
    }

    /// <summary>Where the server listens, in the order Xlib tries them on Linux.</summary>
    public IEnumerable<EndPoint> EndPoints()
    {
        if (IsLocal)
        {
            var path = $"/tmp/.X11-unix/X{Number}";
            // The leading NUL selects Linux's abstract socket namespace instead of a file.
            yield return new UnixDomainSocketEndPoint("\0" + path);
            yield return new UnixDomainSocketEndPoint(path);
            // Host "unix" stops here; an empty host goes on to TCP on localhost.
            if (Host.Length > 0)
            {
                yield break;
            }
        }
        yield return new DnsEndPoint(IsLocal ? "localhost" : Host, FirstTcpPort + Number);
    }
}
