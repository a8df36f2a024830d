using System.Text;
using Tidecast.Protocol;

namespace Tidecast.Server.Players;

/// <summary>
/// How the log names a player: the first 12 hexadecimal digits of the SHA-256 of the user id. Enough to follow one
/// player through the log, and no id that could be sent on to the server.
/// </summary>
public static class PlayerTag
{
    public static string Of(string userId)
    {
        Span<byte> hash = stackalloc byte[32];
        int length = Encoding.UTF8.GetMaxByteCount(userId.Length);
        Span<byte> id = length <= 256 ? stackalloc byte[length] : new byte[length];
        ThreadHashes.Sha256(id[..Encoding.UTF8.GetBytes(userId, id)], hash);
        return Convert.ToHexStringLower(hash[..6]);
    }
}
