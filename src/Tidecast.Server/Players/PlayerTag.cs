using System.Security.Cryptography;
using System.Text;

namespace Tidecast.Server.Players;

/// <summary>
/// How the log names a player: the first 12 hexadecimal digits of the SHA-256 of the user id. Enough to follow one
/// player through the log, and no id that could be sent on to the server.
/// </summary>
public static class PlayerTag
{
    public static string Of(string userId) => Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(userId)))[..12];
}
