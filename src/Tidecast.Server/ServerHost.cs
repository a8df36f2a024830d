using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Npgsql;
using Tidecast.Protocol;
using Tidecast.Server.Http;
using Tidecast.Server.Storage;

namespace Tidecast.Server;

/// <summary>The game server: its settings, its store and its endpoints on Kestrel.</summary>
public sealed class ServerHost : IAsyncDisposable
{
    ServerHost(WebApplication app, IGameStore store, ServerSettings settings)
    {
        App = app;
        Store = store;
        Settings = settings;
    }

    public WebApplication App { get; }
    public IGameStore Store { get; }
    public ServerSettings Settings { get; }

    /// <summary>The addresses the server listens on, once started (a port 0 in --urls shows as the port chosen).</summary>
    public IReadOnlyCollection<string> Addresses
        => App.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.ToArray() ?? [];

    /// <summary>Builds the server from the command line and the standard configuration; <paramref name="configure"/> lets tests add to it.</summary>
    public static async Task<ServerHost> CreateAsync(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = CreateBuilder(args);
        configure?.Invoke(builder);
        var settings = ServerSettings.From(builder.Configuration);
        var database = await SqlGameStore.OpenAsync(settings, CancellationToken.None);
        var store = new TimedGameStore(database, settings.StorageTimeout);
        var (maxConnections, connectionNote) = ConnectionBudget.For(settings.MaxConnections, database.FilesAtMost, ConnectionBudget.FileLimit(), ConnectionBudget.OpenFiles());
        builder.WebHost.ConfigureKestrel(k => Limit(k, settings, maxConnections));

        builder.Services.AddSingleton(settings);
        builder.Services.AddSingleton<IGameStore>(store);
        builder.Services.AddSingleton(new RequestSignature(settings.SignKey));
        builder.Services.AddSingleton<RateLimits>();
        builder.Services.AddSingleton<RemoteConfigAnswer>();
        builder.Services.TryAddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<GameApi>();

        var app = builder.Build();
        if (settings.TrustedProxies.Count > 0) app.UseForwardedHeaders(Forwarding(settings));
        app.UseMiddleware<RequestLog>();
        app.UseMiddleware<RequestsPerAddress>();
        app.UseMiddleware<AddressLimit>();
        app.Services.GetRequiredService<GameApi>().Map(app);
        var host = new ServerHost(app, store, settings);
        var log = app.Services.GetRequiredService<ILogger<ServerHost>>();
        app.Lifetime.ApplicationStarted.Register(() =>
        {
            if (settings.UsesDefaultSignKey)
                log.LogWarning("no signing key is set (SignKey or {Variable}): the server runs with the public default key that every copy of the game holds",
                    RequestSignature.KeyVariable);
            if (connectionNote != null) log.LogWarning("{Note}", connectionNote);
            log.LogInformation("Tidecast server listening on {Addresses}, {Storage}, at most {Connections} connections",
                string.Join(" ", host.Addresses), host.StorageDescription, maxConnections);
        });
        return host;
    }

    /// <summary>The builder with the server's configuration and logging, shared by the operator's commands.</summary>
    public static WebApplicationBuilder CreateBuilder(string[] args)
    {
        // The content root is the program's own folder, so appsettings.json is found there
        // whatever the working directory.
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(o =>
        {
            o.SingleLine = true;
            // The Z in the format below is literal text and is true only while the timestamps are
            // UTC.
            o.UseUtcTimestamp = true;
            o.TimestampFormat = "yyyy-MM-ddTHH:mm:ss.fffZ ";
        });
        return builder;
    }

    /// <summary>
    /// What a client may hold: a bounded number of connections (overall and per address), closed when idle or when
    /// their answers are read slower than the floor, and small read-ahead buffers, so that clients which connect and
    /// send nothing, or never read their answers, cost little and not for long.
    /// </summary>
    static void Limit(KestrelServerOptions k, ServerSettings settings, int maxConnections)
    {
        k.AddServerHeader = false;
        k.Limits.MaxConcurrentConnections = maxConnections;
        k.Limits.MaxConcurrentUpgradedConnections = 0;
        k.Limits.KeepAliveTimeout = TimeSpan.FromSeconds(settings.IdleSeconds);
        k.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(Math.Min(settings.IdleSeconds, 5));
        k.Limits.MinResponseDataRate = new MinDataRate(settings.MinResponseBytesPerSecond, TimeSpan.FromSeconds(2));
        k.Limits.MaxRequestLineSize = 4 * 1024;
        k.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
        // Pipelined requests read ahead of the one being answered stop here; a body is read in parts as it comes.
        k.Limits.MaxRequestBufferSize = 32 * 1024;
        k.Limits.Http2.MaxStreamsPerConnection = Math.Max(1, settings.RequestsPerAddress);
        if (settings.ConnectionsPerAddress > 0)
        {
            var perAddress = new ConnectionsPerAddress(settings.ConnectionsPerAddress, settings.TrustedProxies);
            k.ConfigureEndpointDefaults(listen => listen.Use(perAddress.Wrap));
        }
    }

    /// <summary>
    /// The client's address from X-Forwarded-For, walking back through the trusted proxies only: a client elsewhere
    /// cannot choose the address it is counted and logged under.
    /// </summary>
    static ForwardedHeadersOptions Forwarding(ServerSettings settings)
    {
        var options = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor, ForwardLimit = null };
        options.KnownProxies.Clear();
        options.KnownIPNetworks.Clear();
        foreach (var network in settings.TrustedProxies) options.KnownIPNetworks.Add(network);
        return options;
    }

    /// <summary>Where the data lives, without a password.</summary>
    public string StorageDescription => Settings.Provider == StorageProvider.Postgres
        ? $"PostgreSQL {PostgresTarget(Settings.ConnectionString)}"
        : $"SQLite {SqliteBackend.FileOf(Settings.ConnectionString)}";

    static string PostgresTarget(string connectionString)
    {
        // Only host, port and database are picked out, so the user name and password stay out of
        // the start-up log line.
        var b = new NpgsqlConnectionStringBuilder(connectionString);
        return $"{b.Host}:{b.Port}/{b.Database}";
    }

    public async ValueTask DisposeAsync()
    {
        // The app goes first because its endpoints use the store. The store needs its own call:
        // the container does not dispose an instance that was handed to it ready-made.
        await App.DisposeAsync();
        await Store.DisposeAsync();
    }
}
