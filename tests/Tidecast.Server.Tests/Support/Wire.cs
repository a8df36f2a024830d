using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tidecast.Server.Tests.Support;

/// <summary>Request bodies written the way the game writes them, their signs, and snapshots of the seven-array form.</summary>
public static class Wire
{
    public const string GameId = "com.tidecast.idlefishing";
    public const string DefaultKey = Tidecast.Protocol.RequestSignature.DefaultKey;

    /// <summary>MD5 of body + "|key=" + key as lowercase hexadecimal, computed here independently of the server.</summary>
    public static string Sign(string body, string key = DefaultKey) => Sign(Encoding.UTF8.GetBytes(body), key);

    public static string Sign(byte[] body, string key = DefaultKey)
        => Convert.ToHexStringLower(MD5.HashData([.. body, .. Encoding.UTF8.GetBytes("|key=" + key)]));

    /// <summary>A signed call as the game sends it, with the player's secret when <paramref name="secrets"/> holds one.</summary>
    public static HttpRequestMessage Signed(Uri server, string path, string body, PlayerSecretBook? secrets = null)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, path)) { Content = new ByteArrayContent(bytes) };
        request.Content.Headers.TryAddWithoutValidation("Content-Type", Tidecast.Protocol.WireHeaders.ContentType);
        request.Headers.TryAddWithoutValidation("sign", Sign(bytes));
        secrets?.Attach(request, bytes, null);
        return request;
    }

    public static string NewUserId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    public static string GameData(string userId, int version = 0, string data = "", string gameId = GameId)
        => Object(w =>
        {
            w.WriteString("game_id", gameId);
            w.WriteString("user_id", userId);
            w.WriteNumber("version", version);
            w.WriteString("data", data);
            w.WriteNumber("timestamp", 0);
        });

    public static string Invitation(string userId, int invitationFrom, string gameId = GameId)
        => Object(w =>
        {
            w.WriteString("game_id", gameId);
            w.WriteString("user_id", userId);
            w.WriteNumber("code", 0);
            w.WriteNumber("invitation_from", invitationFrom);
            w.WriteNumber("active_user", 0);
            w.WriteNumber("pay_user", 0);
        });

    /// <summary>A snapshot as the game writes it: the profile with these coins, two maps, cash, three fish, the hook timer, two boats, two bosses.</summary>
    public static string Snapshot(long coins = 100, int profileVersion = 1, string mapId = "100")
        => "['[{\"Version\":" + profileVersion + ",\"Coin\":" + coins + ",\"Dollar\":0.5,\"MapId\":\"" + mapId + "\",\"Deepth\":30,\"Capacity\":3,"
           + "\"OfflineCoin\":3000000000,\"Hook\":20,\"GoldFish\":0,\"Ads\":0,\"ProfitCoin\":0,\"BoatId\":\"1\"}]',"
           + "'[{\"Unlock\":1},{\"Unlock\":0}]',"
           + "'[{\"CatchedDollar\":0.0},{\"CatchedDollar\":0.25}]',"
           + "'[{\"Unlock\":0},{\"Unlock\":0},{\"Unlock\":1}]',"
           + "'[{\"Period\":45}]',"
           + "'[{\"Unlock\":1},{\"Unlock\":0}]',"
           + "'[{\"Unlock\":0},{\"Unlock\":0}]']";

    static string Object(Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, Tidecast.Protocol.WireJson.WriterOptions))
        {
            w.WriteStartObject();
            write(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
