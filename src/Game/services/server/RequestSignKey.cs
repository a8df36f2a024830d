namespace OviGame;

/// <summary>
/// The key that signs game-server requests: 17 ASCII characters shared with the server. The environment variable
/// TIDECAST_SIGN_KEY replaces the shipped default. The key is never printed or logged.
/// </summary>
internal static class RequestSignKey
{
    public const string EnvironmentVariable = RequestSignature.KeyVariable;
    public const int Length = RequestSignature.KeyLength;

    /// <summary>The key in force: the environment's, else the shipped one; none when the environment's is not 17 ASCII characters.</summary>
    public static string? Value => From(Environment.GetEnvironmentVariable(EnvironmentVariable));

    /// <summary>The key for a configured value (none or empty: the shipped default); none when the value is unusable.</summary>
    public static string? From(string? configured)
    {
        var key = string.IsNullOrEmpty(configured) ? RequestSignature.DefaultKey : configured;
        return RequestSignature.IsUsableKey(key) ? key : null;
    }
}
