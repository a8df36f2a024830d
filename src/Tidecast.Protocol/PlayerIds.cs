namespace Tidecast.Protocol;

/// <summary>The forms of the identifiers every request carries: the device id and the package identifier.</summary>
public static class PlayerIds
{
    /// <summary>The game's package identifier, the game_id its requests carry.</summary>
    public const string GameId = "com.tidecast.idlefishing";
    public const int GameIdMaxLength = 128;

    /// <summary>The reason a record's ids are not of their form, or the empty text when both are.</summary>
    public static string Check(PlayerRecord record)
        => !IsValidUserId(record.user_id) ? "user_id must be 32 lowercase hexadecimal digits"
            : !IsValidGameId(record.game_id) ? $"game_id must be 1 to {GameIdMaxLength} printable ASCII characters"
            : "";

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
