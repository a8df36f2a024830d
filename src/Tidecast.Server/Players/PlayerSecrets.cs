using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Tidecast.Protocol;
using Tidecast.Server.Storage;

namespace Tidecast.Server.Players;

/// <summary>
/// The per-player secrets: 32 random bytes issued once, sent by the game with every call. The store keeps only a
/// digest, so its file is no list of credentials; a secret has enough entropy that a plain SHA-256 is enough.
/// </summary>
public static class PlayerSecrets
{
    public static string New() => Base64Url(RandomNumberGenerator.GetBytes(32));

    /// <summary>The digest the store keeps: SHA-256 of the secret, as lowercase hexadecimal.</summary>
    public static string Digest(string secret)
    {
        // A secret is checked for its form (43 ASCII characters) before it is digested.
        Span<byte> text = stackalloc byte[PlayerSecretForm.Length];
        Span<byte> hash = stackalloc byte[32];
        ThreadHashes.Sha256(text[..Encoding.ASCII.GetBytes(secret.AsSpan(0, Math.Min(secret.Length, text.Length)), text)], hash);
        return Convert.ToHexStringLower(hash);
    }

    /// <summary>Whether a call's secret (its digest) is the one the player holds; the comparison takes the same time wherever they differ.</summary>
    public static Access Check(string? stored, string presented)
    {
        if (stored == null) return Access.NoSecret;
        return CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(stored.AsSpan()), MemoryMarshal.AsBytes(presented.AsSpan()))
            ? Access.Granted : Access.WrongSecret;
    }

    static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
