/*
 * Checks X11DisplayName.TryParse on good and malformed names, and XAuthorityFile.Find on authority
 * files built in memory by Entry. Each entry carries a one-byte secret, so the Data that comes
 * back tells which entry was picked.
 */
using System.Buffers.Binary;
using System.Text;
using Gearhold.Desktop.Startup;

namespace Gearhold.Tests.Window;

/// <summary>How the window start reads DISPLAY and picks the X authority cookie for it.</summary>
public sealed class DisplayNameTests
{
    /// <summary>
    /// A screen number after the dot is dropped, so ":99.0" gives 99. The colons inside "[::1]"
    /// belong to the host. An empty host and "unix" count as local, localhost does not.
    /// </summary>
    [Theory]
    [InlineData(":0", "", 0, true)]
    [InlineData(":99.0", "", 99, true)]
    [InlineData("unix:5", "unix", 5, true)]
    [InlineData("localhost:10.0", "localhost", 10, false)]
    [InlineData("[::1]:3", "[::1]", 3, false)]
    public void A_display_name_gives_its_host_and_number(string text, string host, int number, bool local)
    {
        Assert.True(X11DisplayName.TryParse(text, out var display));
        Assert.Equal(new X11DisplayName(host, number), display);
        Assert.Equal(local, display.IsLocal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("nocolon")]
    [InlineData(":")]
    [InlineData(":x")]
    [InlineData(":-1")]
    [InlineData(":99999")]
    public void A_malformed_display_name_is_refused(string text) => Assert.False(X11DisplayName.TryParse(text, out _));

    [Fact]
    public void The_cookie_is_the_first_entry_for_this_host_and_display()
    {
        // The last entry has no address or number and serves as a catch-all. Display 7 on thishost
        // matches both 3 and 4, and the earlier one wins; display 9 and the remote host match only
        // the catch-all.
        var file = Entry(256, "otherhost", "7", 1)
            .Concat(Entry(256, "thishost", "8", 2))
            .Concat(Entry(256, "thishost", "7", 3))
            .Concat(Entry(65535, "", "", 4))
            .ToArray();

        Assert.Equal([3], XAuthorityFile.Find(file, new X11DisplayName("", 7), "thishost")!.Data);
        Assert.Equal([4], XAuthorityFile.Find(file, new X11DisplayName("", 9), "thishost")!.Data);
        Assert.Equal([4], XAuthorityFile.Find(file, new X11DisplayName("remote", 7), "thishost")!.Data);
    }

    [Fact]
    public void A_cut_short_authority_file_gives_no_cookie()
    {
        var entry = Entry(256, "thishost", "7", 3);
        // With the last byte gone, the final field still announces a length of 1 but has no data,
        // and Find must return null.
        Assert.Null(XAuthorityFile.Find(entry.AsSpan(0, entry.Length - 1), new X11DisplayName("", 7), "thishost"));
    }

    /// <summary>
    /// Writes the family, then address, number, cookie name and secret, each behind its 16-bit
    /// length: "7" becomes the bytes 00 01 37.
    /// </summary>
    private static byte[] Entry(int family, string address, string number, byte secret)
    {
        var bytes = new List<byte>();
        Add(bytes, (ushort)family);
        Field(Encoding.ASCII.GetBytes(address));
        Field(Encoding.ASCII.GetBytes(number));
        Field(Encoding.ASCII.GetBytes("MIT-MAGIC-COOKIE-1"));
        Field([secret]);
        return bytes.ToArray();

        void Field(byte[] field)
        {
            Add(bytes, (ushort)field.Length);
            bytes.AddRange(field);
        }
    }

    private static void Add(List<byte> bytes, ushort value)
    {
        var two = new byte[2];
        // The high byte comes first whatever the machine's own order, so 256 is written as 01 00.
        BinaryPrimitives.WriteUInt16BigEndian(two, value);
        bytes.AddRange(two);
    }
}
