namespace OviGame;

/// <summary>
/// The key that signs game-server requests: 17 ASCII characters shared with the server. The environment variable
/// TIDECAST_SIGN_KEY replaces the shipped default. The key is never printed or logged.
/// </summary>
internal static class RequestSignKey
{
    public const string EnvironmentVariable = "TIDECAST_SIGN_KEY";
    public const int Length = 17;

    const string ShippedDefault = "T1decast-S1gn-K3y";

    /// <summary>The key in force: the environment's, else the shipped one; none when the environment's is not 17 ASCII characters.</summary>
    public static string? Value => From(Environment.GetEnvironmentVariable(EnvironmentVariable));

    /// <summary>The key for a configured value (none or empty: the shipped default); none when the value is unusable.</summary>
    public static string? From(string? configured)
    {
        var key = string.IsNullOrEmpty(configured) ? ShippedDefault : configured;
        return IsValid(key) ? key : null;
    }

    public static bool IsValid(string key)
    {
        if (key.Length != Length) return false;
        foreach (var c in key)
            if (c < 32 || c > 126) return false;
        return true;
    }
}
