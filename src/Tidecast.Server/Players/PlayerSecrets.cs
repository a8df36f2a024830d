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
    public static string Digest(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(secret)));

    /// <summary>Whether a call's secret (its digest) is the one the player holds; the comparison takes the same time wherever they differ.</summary>
    public static Access Check(string? stored, string presented)
    {
        if (stored == null) return Access.NoSecret;
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(stored), Encoding.ASCII.GetBytes(presented)) ? Access.Granted : Access.WrongSecret;
    }

    static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
