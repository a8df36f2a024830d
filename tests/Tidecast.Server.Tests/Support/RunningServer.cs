using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Tidecast.Server.Storage;

namespace Tidecast.Server.Tests.Support;

/// <summary>
/// The real server on Kestrel in this process, on a port of 127.0.0.1 the system picks, over a fresh database of
/// the given kind. Rate limits are off unless a test sets them; the log lines are captured.
/// </summary>
public sealed class RunningServer : IAsyncDisposable
{
    readonly ServerHost host;
    readonly FreshDatabase database;

    RunningServer(ServerHost host, FreshDatabase database, LogCapture logs)
    {
        this.host = host;
        this.database = database;
        Logs = logs;
        Base = new Uri(host.Addresses.First());
        Client = new HttpClient { BaseAddress = Base, Timeout = TimeSpan.FromSeconds(60) };
    }

    public Uri Base { get; }
    public HttpClient Client { get; }
    public LogCapture Logs { get; }
    public IGameStore Store => host.Store;
    public StoreKind Kind => database.Kind;
    /// <summary>The settings that name this server's database, for the operator's commands.</summary>
    public string[] DatabaseArguments => database.Arguments;

    public static async Task<RunningServer> StartAsync(StoreKind kind = StoreKind.Sqlite, TimeProvider? clock = null, params string[] settings)
    {
        var database = new FreshDatabase(kind);
        var logs = new LogCapture();
        string[] args = ["--urls", "http://127.0.0.1:0", "--Limits:PlayerPerMinute", "0", "--Limits:AddressPerMinute", "0", "--Limits:NewPlayersPerHour", "0", "--Limits:RefusedPerMinute", "0", .. database.Arguments, .. settings];
        try
        {
            var host = await ServerHost.CreateAsync(args, builder =>
            {
                builder.Logging.ClearProviders();
                builder.Logging.AddProvider(logs);
                if (clock != null) builder.Services.AddSingleton(clock);
            });
            await host.App.StartAsync();
            return new RunningServer(host, database, logs);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>The secret each player was issued, as the game keeps it.</summary>
    public PlayerSecretBook Secrets { get; } = new();

    /// <summary>
    /// A signed call as the game makes it: with the secret the player was issued (or <paramref name="secret"/>, or none
    /// with <see cref="PlayerSecretBook.None"/>), keeping a secret the answer issues.
    /// </summary>
    public Task<HttpResponseMessage> PostAsync(string path, string body, string? sign = null, string? secret = null)
        => PostAsync(path, Encoding.UTF8.GetBytes(body), sign ?? Wire.Sign(body), secret);

    public async Task<HttpResponseMessage> PostAsync(string path, byte[] body, string? sign, string? secret = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.TryAddWithoutValidation("Content-Type", "application/json;charset=utf-8");
        if (sign != null) request.Headers.TryAddWithoutValidation("sign", sign);
        Secrets.Attach(request, body, secret);
        var response = await Client.SendAsync(request);
        Secrets.Keep(response, body);
        return response;
    }

    public async Task<(HttpStatusCode Status, string Body)> CallAsync(string path, string body, string? sign = null, string? secret = null)
    {
        using var response = await PostAsync(path, body, sign, secret);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>Everything the store holds, as one comparable text: any write changes it.</summary>
    public async Task<string> FingerprintAsync()
    {
        await using var connection = database.Connect();
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT (SELECT COUNT(*) FROM players), (SELECT COUNT(*) FROM save_history), (SELECT COALESCE(MAX(id), 0) FROM save_history),
                   (SELECT COUNT(*) FROM players WHERE invited_by IS NOT NULL), (SELECT COALESCE(SUM(invite_paid), 0) FROM players)
            """;
        await using var r = await command.ExecuteReaderAsync();
        await r.ReadAsync();
        return string.Join(",", Enumerable.Range(0, r.FieldCount).Select(i => Convert.ToString(r.GetValue(i))));
    }

    /// <summary>One statement on the store's database, its first value as text.</summary>
    public async Task<string?> ScalarAsync(string sql)
    {
        await using var connection = database.Connect();
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(await command.ExecuteScalarAsync());
    }

    /// <summary>
    /// Requests end before the host is disposed, and the database goes last because the host uses
    /// it until then.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await host.App.StopAsync();
        await host.DisposeAsync();
        database.Dispose();
    }
}
