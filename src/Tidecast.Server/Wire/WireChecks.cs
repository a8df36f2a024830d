namespace Tidecast.Server.Wire;

/// <summary>The rules for the identifiers every request carries: the device id and the package identifier.</summary>
public static class WireChecks
{
    public const int GameIdMaxLength = 128;

    public static bool Player(string gameId, string userId, out string error)
    {
        error = !IsValidUserId(userId) ? "user_id must be 32 lowercase hexadecimal digits"
            : !IsValidGameId(gameId) ? $"game_id must be 1 to {GameIdMaxLength} printable ASCII characters"
            : "";
        return error.Length == 0;
    }

    /// <summary>32 lowercase hexadecimal digits (the MD5 of the device's identifier).</summary>
    public static bool IsValidUserId(string? id)
    {
        if (id is not { Length: 32 }) return false;
        foreach (char c in id)
            if (c is not (>= '0' and <= '9' or >= 'a' and <= 'f')) return false;
        return true;
    }

    /// <summary>A package identifier: printable ASCII without spaces, not empty, of a bounded length.</summary>
    public static bool IsValidGameId(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > GameIdMaxLength) return false;
        foreach (char c in id)
            if (c is < '!' or > '~') return false;
        return true;
    }
}
