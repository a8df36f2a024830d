namespace Tidecast.Protocol;

/// <summary>The form of a player's secret: 43 characters of unpadded base64url (32 random bytes).</summary>
public static class PlayerSecretForm
{
    public const int Length = 43;

    public static bool IsWellFormed(string? secret)
    {
        if (secret is not { Length: Length }) return false;
        foreach (char c in secret)
            if (c is not (>= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9' or '-' or '_')) return false;
        return true;
    }
}
