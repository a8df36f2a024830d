using System.Collections.Concurrent;
using System.Text.Json;
using Tidecast.Protocol;

namespace Tidecast.Server.Tests.Support;

/// <summary>The secrets the server issued, by player, sent with each later call for that player as the game does.</summary>
public sealed class PlayerSecretBook
{
    /// <summary>Given as a call's secret: send none, whatever the player was issued.</summary>
    public const string None = "";

    readonly ConcurrentDictionary<string, string> secrets = new();

    public string? For(string userId) => secrets.GetValueOrDefault(userId);

    /// <summary>The players issued a secret so far.</summary>
    public IEnumerable<string> Players => secrets.Keys;

    public void Attach(HttpRequestMessage request, byte[] body, string? secret)
    {
        secret ??= UserOf(body) is { } user ? For(user) : null;
        if (!string.IsNullOrEmpty(secret)) request.Headers.TryAddWithoutValidation(WireHeaders.PlayerSecret, secret);
    }

    public void Keep(HttpResponseMessage response, byte[] body)
    {
        if (response.Headers.TryGetValues(WireHeaders.PlayerSecret, out var issued) && UserOf(body) is { } user) secrets[user] = issued.Single();
    }

    // The player a body names, when it is a JSON object with a user_id.
    static string? UserOf(byte[] body)
    {
        try
        {
            using var doc = JsonDocument.Parse(body);
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("user_id", out var u) && u.ValueKind == JsonValueKind.String
                ? u.GetString()
                : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
