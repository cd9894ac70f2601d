using System.Net.Sockets;

namespace Gearhold.Desktop.Startup;

/// <summary>
/// Connects on Linux/BSD to the X11 or Wayland display the environment names, to learn whether it
/// accepts clients before raylib's window setup meets one that does not (raylib crashes there instead
/// of failing). The caller keeps the connection open until raylib holds its own: an X server resets
/// when its last client leaves, and a probe that hung up first made raylib's connection land in that
/// reset and fail, now and then on a busy machine.
/// </summary>
internal static class DisplayProbe
{
    private const int Attempts = 3;
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(200);

    /// <summary>An open connection the display accepted, or null when there is none to be had.</summary>
    public static IDisposable? Connect()
    {
        for (int attempt = 1; ; attempt++)
        {
            var connection = TryConnect();
            if (connection is not null || attempt == Attempts)
            {
                return connection;
            }
            // A server in the middle of a reset drops new clients for a moment.
            Thread.Sleep(RetryPause);
        }
    }

    private static Socket? TryConnect()
    {
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(x11) && X11DisplayName.TryParse(x11, out var display) && ConnectX11(display) is { } accepted)
        {
            return accepted;
        }
        var wayland = WaylandSocketPath();
        return wayland is null ? null : Connect(new UnixDomainSocketEndPoint(wayland));
    }

    private static Socket? ConnectX11(X11DisplayName display)
    {
        foreach (var endPoint in display.EndPoints())
        {
            var socket = Connect(endPoint);
            if (socket is null)
            {
                continue;
            }
            if (X11Handshake.Accepted(socket, XAuthorityFile.CookieFor(display), AnswerTimeout))
            {
                return socket;
            }
            socket.Dispose();
            return null;
        }
        return null;
    }

    private static string? WaylandSocketPath()
    {
        var name = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        if (name.StartsWith('/'))
        {
            return name;
        }
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return string.IsNullOrEmpty(runtime) ? null : Path.Combine(runtime, name);
    }

    private static Socket? Connect(System.Net.EndPoint endPoint)
    {
        // A host name may resolve to either address family: such a socket speaks both.
        var socket = endPoint is UnixDomainSocketEndPoint
            ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
            : new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            using var cancel = new CancellationTokenSource(AnswerTimeout);
            socket.ConnectAsync(endPoint, cancel.Token).AsTask().GetAwaiter().GetResult();
            return socket;
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException or IOException)
        {
            socket.Dispose();
            return null;
        }
    }
}
