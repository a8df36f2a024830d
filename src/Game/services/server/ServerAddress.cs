namespace OviGame;

/// <summary>
/// One setting that points the game at another game server: TIDECAST_SERVER_URL replaces the base address of the
/// table's request URLs, and of the time and remote-configuration URLs unless those have their own settings.
/// </summary>
public static class ServerAddress
{
    public const string EnvironmentVariable = "TIDECAST_SERVER_URL";

    /// <summary>The base address from the environment (ending in "/"), or none when it is not set or not usable.</summary>
    public static Uri? FromEnvironment() => From(Environment.GetEnvironmentVariable);

    static Uri? From(Func<string, string?> lookup)
    {
        var configured = lookup(EnvironmentVariable);
        var parsed = Parse(configured);
        if (parsed == null && !string.IsNullOrEmpty(configured))
            Log.Warning($"{EnvironmentVariable} is not an http or https address; the shipped server addresses are used");
        return parsed;
    }

    /// <summary>An absolute http or https address as a base that ends in "/"; none for anything else.</summary>
    public static Uri? Parse(string? configured)
    {
        if (string.IsNullOrWhiteSpace(configured)) return null;
        var text = configured.Trim();
        if (!text.EndsWith('/')) text += "/";
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https")) return null;
        return uri;
    }

    /// <summary>The table's URL moved onto <paramref name="baseAddress"/>: its path and query kept, its scheme, host and port replaced.</summary>
    public static string Resolve(string tableUrl, Uri? baseAddress)
    {
        if (baseAddress == null || !Uri.TryCreate(tableUrl, UriKind.Absolute, out var table)) return tableUrl;
        return new Uri(baseAddress, table.PathAndQuery.TrimStart('/')).ToString();
    }

    /// <summary>
    /// A service URL: its own variable when set; otherwise <paramref name="path"/> under the server override when that
    /// is set; otherwise the shipped default. Variables are read through <paramref name="lookup"/> (the environment).
    /// </summary>
    public static string ServiceUrl(string ownVariable, string path, string shippedDefault, Func<string, string?>? lookup = null)
    {
        lookup ??= Environment.GetEnvironmentVariable;
        if (lookup(ownVariable) is { Length: > 0 } own) return own;
        var baseAddress = From(lookup);
        return baseAddress == null ? shippedDefault : new Uri(baseAddress, path).ToString();
    }
}
