namespace OviGame;

/// <summary>
/// The table bundle's key: 32 ASCII characters whose UTF-8 bytes are the AES-256 key. The bundle tool and the game
/// read it from here (this file is compiled into both), so they always agree. The environment variable
/// TIDECAST_BUNDLE_KEY replaces the shipped default for both. The key is never printed or logged.
/// </summary>
internal static class BundleKey
{
    public const string EnvironmentVariable = "TIDECAST_BUNDLE_KEY";
    public const int Length = 32;

    const string ShippedDefault = "TidecastTableBundleKey-7Qm2Xv9Rs";

    /// <summary>The key in force: the environment's, else the shipped one. Throws when it is not 32 ASCII characters.</summary>
    public static string Value
    {
        get
        {
            var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
            var key = string.IsNullOrEmpty(fromEnvironment) ? ShippedDefault : fromEnvironment;
            if (!IsValid(key))
                throw new InvalidOperationException($"the table bundle key ({EnvironmentVariable}) must be {Length} ASCII characters");
            return key;
        }
    }

    public static bool IsValid(string key)
    {
        if (key.Length != Length) return false;
        foreach (var c in key)
            if (c > 127) return false;
        return true;
    }
}
