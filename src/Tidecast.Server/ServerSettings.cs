using System.Globalization;
using Tidecast.Protocol;

namespace Tidecast.Server;

/// <summary>
/// The server's settings, read once at start from the standard configuration (appsettings.json, the environment, the
/// command line). A setting that cannot be used stops the start with a message that names it.
/// </summary>
public sealed class ServerSettings
{
    /// <summary>The signing key: SignKey or TIDECAST_SIGN_KEY, else the one the game ships with.</summary>
    public required string SignKey { get; init; }
    /// <summary>The game ids (package identifiers) the server serves; a call for another is refused.</summary>
    public required IReadOnlySet<string> GameIds { get; init; }
    /// <summary>Whether the key is the public one every copy of the game holds.</summary>
    public bool UsesDefaultSignKey => SignKey == RequestSignature.DefaultKey;
    public required StorageProvider Provider { get; init; }
    /// <summary>The SQLite file or connection string, or the PostgreSQL connection string.</summary>
    public required string ConnectionString { get; init; }
    public required int MaxBodyBytes { get; init; }
    /// <summary>Requests a minute (a token bucket refilled every second); 0 turns the limit off.</summary>
    public required int PlayerPerMinute { get; init; }
    public required int AddressPerMinute { get; init; }
    /// <summary>Signed calls from one client address refused before their player was proven, a minute; 0 turns the limit off.</summary>
    public required int RefusedPerMinute { get; init; }
    /// <summary>Proxies whose X-Forwarded-For names the client: addresses and networks (10.0.0.0/8). None by default.</summary>
    public required IReadOnlyList<System.Net.IPNetwork> TrustedProxies { get; init; }
    /// <summary>Players one client address may create in an hour (their first issued secret); 0 turns the limit off.</summary>
    public required int NewPlayersPerHour { get; init; }
    public required int HistoryDepth { get; init; }
    /// <summary>How long a call to the database may take before the request is answered 503.</summary>
    public required TimeSpan StorageTimeout { get; init; }
    /// <summary>Open connections at once; 0 chooses from the process's file limit (what the database needs set aside).</summary>
    public required int MaxConnections { get; init; }
    /// <summary>Open connections from one client address (trusted proxies aside); 0 turns the limit off.</summary>
    public required int ConnectionsPerAddress { get; init; }
    /// <summary>Requests from one client address being served at once; 0 turns the limit off.</summary>
    public required int RequestsPerAddress { get; init; }
    /// <summary>How long a connection may wait for its next request, or send nothing at all, before it is closed.</summary>
    public required int IdleSeconds { get; init; }
    /// <summary>The slowest an answer may be read; a client that reads slower (or not at all) is cut off within seconds.</summary>
    public required int MinResponseBytesPerSecond { get; init; }

    public static ServerSettings From(IConfiguration config)
    {
        string key = config["SignKey"] is { Length: > 0 } k ? k
            : config[RequestSignature.KeyVariable] is { Length: > 0 } e ? e
            : RequestSignature.DefaultKey;
        // The key itself never appears in a message.
        if (!RequestSignature.IsUsableKey(key))
            throw new SettingsException($"the signing key (SignKey or {RequestSignature.KeyVariable}) must be {RequestSignature.KeyLength} printable ASCII characters");

        var provider = (config["Storage:Provider"] ?? "sqlite").ToLowerInvariant() switch
        {
            "sqlite" => StorageProvider.Sqlite,
            "postgres" or "postgresql" => StorageProvider.Postgres,
            var other => throw new SettingsException($"Storage:Provider must be sqlite or postgres, not '{other}'"),
        };
        string connection = config["Storage:ConnectionString"] ?? "";
        if (provider == StorageProvider.Postgres && connection.Length == 0)
            throw new SettingsException("Storage:ConnectionString is needed for the postgres provider");
        if (provider == StorageProvider.Sqlite && connection.Length == 0)
            connection = Path.Combine(DataDirectory(config), "tidecast-server.db");

        var gameIds = (config["GameIds"] is { Length: > 0 } ids ? ids : PlayerIds.GameId)
            .Split([',', ' ', ';'], StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.Ordinal);
        if (gameIds.FirstOrDefault(id => !PlayerIds.IsValidGameId(id)) is { } bad)
            throw new SettingsException($"GameIds holds '{bad}', which is no package identifier");

        return new ServerSettings
        {
            SignKey = key,
            GameIds = gameIds,
            Provider = provider,
            ConnectionString = connection,
            MaxBodyBytes = Number(config, "Limits:MaxBodyBytes", 256 * 1024, 1024),
            PlayerPerMinute = Number(config, "Limits:PlayerPerMinute", 60, 0),
            AddressPerMinute = Number(config, "Limits:AddressPerMinute", 600, 0),
            NewPlayersPerHour = Number(config, "Limits:NewPlayersPerHour", 60, 0),
            RefusedPerMinute = Number(config, "Limits:RefusedPerMinute", 600, 0),
            TrustedProxies = Networks(config, "Proxy:Trusted"),
            HistoryDepth = Number(config, "HistoryDepth", 20, 1),
            StorageTimeout = TimeSpan.FromSeconds(Number(config, "Storage:TimeoutSeconds", 5, 1)),
            MaxConnections = Number(config, "Limits:MaxConnections", 0, 0),
            ConnectionsPerAddress = Number(config, "Limits:ConnectionsPerAddress", 100, 0),
            RequestsPerAddress = Number(config, "Limits:RequestsPerAddress", 32, 0),
            IdleSeconds = Number(config, "Limits:IdleSeconds", 10, 1),
            MinResponseBytesPerSecond = Number(config, "Limits:MinResponseBytesPerSecond", 32 * 1024, 1),
        };
    }

    /// <summary>--data-dir, or the user's data folder.</summary>
    static string DataDirectory(IConfiguration config)
        => config["data-dir"] is { Length: > 0 } dir ? dir
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Tidecast.Server");

    // A list of addresses and networks, separated by commas or spaces.
    static IReadOnlyList<System.Net.IPNetwork> Networks(IConfiguration config, string name)
    {
        var networks = new List<System.Net.IPNetwork>();
        foreach (var item in (config[name] ?? "").Split([',', ' ', ';'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (System.Net.IPNetwork.TryParse(item, out var network)) networks.Add(network);
            else if (System.Net.IPAddress.TryParse(item, out var address)) networks.Add(new System.Net.IPNetwork(address, address.GetAddressBytes().Length * 8));
            else throw new SettingsException($"{name} holds '{item}', which is neither an address nor a network like 10.0.0.0/8");
        }
        return networks;
    }

    internal static int Number(IConfiguration config, string name, int fallback, int minimum)
    {
        string? text = config[name];
        if (string.IsNullOrEmpty(text)) return fallback;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) || value < minimum)
            throw new SettingsException($"{name} must be a whole number of at least {minimum}, not '{text}'");
        return value;
    }
}

public enum StorageProvider { Sqlite, Postgres }

public sealed class SettingsException(string message) : Exception(message);
