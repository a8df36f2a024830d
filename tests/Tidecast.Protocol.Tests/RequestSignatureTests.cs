/*
 * Pins down the request signature: the lower-case hex MD5 of the body followed by the key suffix.
 * Fixed digests cover signing and verifying, altered headers must be refused, and a parallel run
 * compares the results with digests computed beforehand on one thread.
 */
using System.Text;

namespace Tidecast.Protocol.Tests;

public class RequestSignatureTests
{
    // Digests computed with md5sum over body + "|key=" + key.
    [Theory]
    [InlineData("{\"game_id\":\"x\"}", "T1decast-S1gn-K3y", "57f3a5df2c1559b60a9e37446dcb77dc")]
    [InlineData("{\"game_id\":\"y\"}", "T1decast-S1gn-K3y", "d92148ca1855bfe768d6386637c28700")]
    [InlineData("{\"game_id\":\"x\"}", "Zz9-other-key-17", "ece74f0af35c99bc4a3729f16201dd2c")]
    public void The_sign_is_the_md5_of_the_body_and_the_key(string body, string key, string expected)
    {
        var signature = new RequestSignature(key);
        Assert.Equal(expected, signature.Sign(Encoding.UTF8.GetBytes(body)));
        Assert.True(signature.Verify(Encoding.UTF8.GetBytes(body), expected));
        // Verify accepts the hex digits in upper case too, although Sign writes them in lower
        // case.
        Assert.True(signature.Verify(Encoding.UTF8.GetBytes(body), expected.ToUpperInvariant()));
    }

    /// <summary>
    /// In order: no header, an empty one, one digit short, one digit too many, a changed last
    /// digit, characters that are not hex, the right sign of another body, and this body's sign
    /// under another key.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("57f3a5df2c1559b60a9e37446dcb77d")]
    [InlineData("57f3a5df2c1559b60a9e37446dcb77dc0")]
    [InlineData("57f3a5df2c1559b60a9e37446dcb77dd")]
    [InlineData("zzf3a5df2c1559b60a9e37446dcb77dc")]
    [InlineData("d92148ca1855bfe768d6386637c28700")]
    [InlineData("ece74f0af35c99bc4a3729f16201dd2c")]
    public void Any_other_header_is_refused(string? header)
        => Assert.False(new RequestSignature("T1decast-S1gn-K3y").Verify("{\"game_id\":\"x\"}"u8, header));

    /// <summary>
    /// The refused keys have 16 characters, 18 characters, 17 with a non-ASCII letter and 17 with a
    /// control character; null is refused without throwing.
    /// </summary>
    [Theory]
    [InlineData("T1decast-S1gn-K3y", true)]
    [InlineData("sixteen-chars-16", false)]
    [InlineData("eighteen-chars-18!", false)]
    [InlineData("seventeen-chärs17", false)]
    [InlineData("tab\tin-the-key-17", false)]
    [InlineData(null, false)]
    public void A_key_is_17_printable_ASCII_characters(string? key, bool usable) => Assert.Equal(usable, RequestSignature.IsUsableKey(key));

    [Fact]
    public void Many_threads_signing_and_digesting_at_once_get_the_same_digests_as_one_at_a_time()
    {
        var signature = new RequestSignature("T1decast-S1gn-K3y");
        var bodies = Enumerable.Range(0, 64).Select(i => Encoding.UTF8.GetBytes($"{{\"game_id\":\"x\",\"n\":{i}}}")).ToArray();
        // The expected values come from the framework's own hash functions, not from the code
        // under test.
        string[] signs = bodies.Select(b => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData([.. b, .. "|key=T1decast-S1gn-K3y"u8]))).ToArray();
        string[] digests = bodies.Select(b => Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(b))).ToArray();
        // Neighbouring iterations use different bodies, so hash state shared between threads would
        // show up as a wrong digest.
        Parallel.For(0, 20_000, new ParallelOptions { MaxDegreeOfParallelism = 16 }, i =>
        {
            int k = i % bodies.Length;
            Assert.Equal(signs[k], signature.Sign(bodies[k]));
            Span<byte> digest = stackalloc byte[32];
            ThreadHashes.Sha256(bodies[k], digest);
            Assert.Equal(digests[k], Convert.ToHexStringLower(digest));
        });
    }
}
