/*
 * Checks the project's Sha256 against three fixed digests and, for lengths around the block
 * boundaries, against the runtime's own SHA256.
 */
using System.Security.Cryptography;
using System.Text;
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

public sealed class Sha256Tests
{
    /// <summary>The standard's own examples, and lengths either side of where the padding takes a second block.</summary>
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void Known_messages_give_the_standards_digests(string message, string digest) =>
        Assert.Equal(digest, Convert.ToHexStringLower(Sha256.Hash(Encoding.ASCII.GetBytes(message))));

    /// <summary>
    /// A block is 64 bytes and padding needs at least 9, so 55 bytes still fit one block and 56
    /// need two; 119 and 120 straddle the step from two to three.
    /// </summary>
    [Theory]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(1000)]
    public void Every_length_gives_the_runtimes_digest(int length)
    {
        // Neighbouring bytes differ (7, 38, 69), so misplaced bytes would alter the digest.
        var message = new byte[length];
        for (int i = 0; i < length; i++)
        {
            message[i] = (byte)((i * 31) + 7);
        }
        Assert.Equal(SHA256.HashData(message), Sha256.Hash(message));
    }
}
