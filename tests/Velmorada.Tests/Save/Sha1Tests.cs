/*
 * Checks Sha1 against published digests and against the platform's SHA1. One test hashes whole
 * messages through the static HashData. The others drive an instance: Append takes the message in
 * pieces, Finish writes the digest, and CopyFrom takes over the state of another instance. The
 * random test compares with the platform on messages cut at arbitrary places.
 */
using System.Security.Cryptography;
using System.Text;
using CsCheck;
using Velmorada.Save;

namespace Velmorada.Tests.Save;

public sealed class Sha1Tests
{
    // FIPS 180-4 examples ("abc" and the two-block message), the empty message, and one million "a".
    public static TheoryData<string, int, string> Published => new()
    {
        { "abc", 1, "a9993e364706816aba3e25717850c26c9cd0d89d" },
        { "abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", 1, "84983e441c3bd26ebaae4aa1f95129e5e54670f1" },
        { "", 1, "da39a3ee5e6b4b0d3255bfef95601890afd80709" },
        { "a", 1_000_000, "34aa973cd4c4daa4f61eeb2bdbad27316534016f" },
    };

    [Theory]
    [MemberData(nameof(Published))]
    public void Hashes_the_published_messages(string piece, int repeat, string digestHex)
    {
        byte[] message = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat(piece, repeat)));
        var digest = new byte[Sha1.HashSize];

        Sha1.HashData(message, digest);

        Assert.Equal(digestHex, Convert.ToHexStringLower(digest));
    }

    [Fact]
    public void A_message_fed_in_any_pieces_hashes_as_the_platform_hashes_it_whole()
    {
        // Lengths around the 55/56 and 64-byte edges of the padding come up often in 0..300.
        Gen.Select(Gen.Byte.Array[0, 300], Gen.Int[1, 70].Array[1, 8]).Sample((message, pieces) =>
        {
            var sha = new Sha1();
            var digest = new byte[Sha1.HashSize];
            // The same instance serves both rounds, so state left over from the first message
            // would spoil the second digest.
            for (int round = 0; round < 2; round++)
            {
                int offset = 0;
                foreach (int piece in pieces)
                {
                    // Clamps the piece to what is left. A 10-byte message with pieces 7 and 5 is
                    // fed as 7 and 3; later pieces then append empty spans, which must change
                    // nothing.
                    int take = Math.Min(piece, message.Length - offset);
                    sha.Append(message.AsSpan(offset, take));
                    offset += take;
                }
                // The pieces may add up to less than the message, so the remainder goes in here,
                // possibly empty.
                sha.Append(message.AsSpan(offset));
                sha.Finish(digest);

                // The second round checks that Finish left the instance ready for a new message.
                Assert.Equal(SHA1.HashData(message), digest);
            }
        }, iter: 400);
    }

    [Fact]
    public void A_copied_state_goes_on_from_the_common_prefix()
    {
        var prefix = new Sha1();
        // These 20 bytes do not fill a 64-byte block, so CopyFrom has to carry over the pending
        // bytes and the length as well as the hash words.
        prefix.Append("The quick brown fox "u8);
        var copy = new Sha1();
        copy.CopyFrom(prefix);
        copy.Append("jumps over the lazy dog"u8);
        var digest = new byte[Sha1.HashSize];

        copy.Finish(digest);

        Assert.Equal("2fd4e1c67a2d28fced849ee1bb76e7391b93eb12", Convert.ToHexStringLower(digest));
    }
}
