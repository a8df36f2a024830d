using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace Tidecast.Server.Wire;

/// <summary>
/// The "sign" header: MD5 of the body's bytes followed by "|key=" and the signing key, as 32 hexadecimal digits.
/// Checked on the raw bytes before anything is parsed.
/// </summary>
public sealed class RequestSignature
{
    readonly byte[] suffix;

    public RequestSignature(string key) => suffix = Encoding.UTF8.GetBytes("|key=" + key);

    void Digest(ReadOnlySpan<byte> body, Span<byte> digest)
    {
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        md5.AppendData(body);
        md5.AppendData(suffix);
        md5.GetHashAndReset(digest);
    }

    /// <summary>The header value a client sends for this body: lowercase hexadecimal.</summary>
    public string Sign(ReadOnlySpan<byte> body)
    {
        Span<byte> digest = stackalloc byte[16];
        Digest(body, digest);
        return Convert.ToHexStringLower(digest);
    }

    /// <summary>True when the header is this body's digest; the comparison takes the same time wherever the digits differ.</summary>
    public bool Verify(ReadOnlySpan<byte> body, string? header)
    {
        if (header is not { Length: 32 }) return false;
        Span<byte> claimed = stackalloc byte[16];
        if (Convert.FromHexString(header, claimed, out _, out int written) != OperationStatus.Done || written != 16) return false;
        Span<byte> expected = stackalloc byte[16];
        Digest(body, expected);
        return CryptographicOperations.FixedTimeEquals(claimed, expected);
    }
}
