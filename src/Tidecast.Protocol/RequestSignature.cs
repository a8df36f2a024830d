using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace Tidecast.Protocol;

/// <summary>
/// The "sign" header: MD5 of the body's bytes followed by "|key=" and the signing key, as 32 lowercase hexadecimal
/// digits. The key is 17 printable ASCII characters that the game and the server share; it is never logged.
/// </summary>
public sealed class RequestSignature
{
    /// <summary>
    /// The key the game ships with. Every copy of the game holds it, so it proves only that a request was made by a
    /// copy of the game; a deployment sets its own (TIDECAST_SIGN_KEY).
    /// </summary>
    public const string DefaultKey = "T1decast-S1gn-K3y";
    public const int KeyLength = 17;
    public const string KeyVariable = "TIDECAST_SIGN_KEY";

    readonly byte[] suffix;

    /// <summary>Signs with any key; whether a configured key is usable is <see cref="IsUsableKey"/>.</summary>
    public RequestSignature(string key) => suffix = Encoding.UTF8.GetBytes("|key=" + key);

    public static bool IsUsableKey(string? key)
    {
        if (key is not { Length: KeyLength }) return false;
        foreach (char c in key)
            if (c is < ' ' or > '~') return false;
        return true;
    }

    void Digest(ReadOnlySpan<byte> body, Span<byte> digest) => ThreadHashes.Md5(body, suffix, digest);

    /// <summary>The header value for this body.</summary>
    public string Sign(ReadOnlySpan<byte> body)
    {
        Span<byte> digest = stackalloc byte[16];
        Digest(body, digest);
        return Convert.ToHexStringLower(digest);
    }

    public string Sign(string body) => Sign(Encoding.UTF8.GetBytes(body));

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
