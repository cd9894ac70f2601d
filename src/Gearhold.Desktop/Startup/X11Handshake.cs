using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;

namespace Gearhold.Desktop.Startup;

/// <summary>
/// The X11 connection set-up, far enough to read the server's verdict: the first byte of its answer
/// is 1 when it takes the client, 0 when it refuses (for instance a wrong cookie), 2 when it asks for more.
/// </summary>
internal static class X11Handshake
{
    private const byte Success = 1;

    public static bool Accepted(Socket socket, XAuthorityCookie? cookie, TimeSpan timeout)
    {
        var name = cookie is null ? [] : Encoding.ASCII.GetBytes(cookie.Name);
        var data = cookie?.Data ?? [];
        var request = new byte[12 + Padded(name.Length) + Padded(data.Length)];
        request[0] = (byte)'l'; // little-endian client
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), 11);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(4), 0);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(6), (ushort)name.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(8), (ushort)data.Length);
        name.CopyTo(request, 12);
        data.CopyTo(request, 12 + Padded(name.Length));
        try
        {
            socket.SendTimeout = socket.ReceiveTimeout = (int)timeout.TotalMilliseconds;
            socket.Send(request);
            var verdict = new byte[1];
            return socket.Receive(verdict) == 1 && verdict[0] == Success;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static int Padded(int length) => (length + 3) & ~3;
}
