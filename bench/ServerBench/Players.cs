using Tidecast.Protocol;

namespace Tidecast.ServerBench;

/// <summary>The benchmark's players and their saves: a snapshot of the shipped tables' size (6 maps, 60 fish, 8 boats, 6 bosses).</summary>
static class Players
{
    public const string GameId = PlayerIds.GameId;

    /// <summary>
    /// Pads to 32 lowercase hex digits: 255 becomes thirty zeros and ff.
    /// </summary>
    public static string Id(int index) => index.ToString("x32");

    /// <summary>The secret of a player the benchmark made before the run, known to the server's store and to the clients.</summary>
    public static string Secret(int index)
        => Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(BitConverter.GetBytes(index))).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public static string Snapshot(int version)
    {
        static string Many(int count, string member, string value) => "[" + string.Join(",", Enumerable.Repeat($"{{\"{member}\":{value}}}", count)) + "]";
        string profile = $"[{{\"Version\":{version},\"Coin\":{5_000_000_000L + version},\"Dollar\":1.25,\"MapId\":\"102\",\"Deepth\":230,\"Capacity\":14,"
                         + "\"OfflineCoin\":3000000000,\"Hook\":12,\"GoldFish\":3,\"Ads\":1,\"ProfitCoin\":120000,\"BoatId\":\"4\"}]";
        string[] parts = [profile, Many(6, "Unlock", "1"), Many(6, "CatchedDollar", "0.25"), Many(60, "Unlock", "1"), Many(1, "Period", "45"),
            Many(8, "Unlock", "0"), Many(6, "Unlock", "1")];
        // Each part is itself JSON text wrapped in single quotes, so no part may contain one.
        return "[" + string.Join(",", parts.Select(p => "'" + p + "'")) + "]";
    }

    public static string Body(string userId, int version, string data)
        => new GameDataModel { game_id = GameId, user_id = userId, version = version, data = data }.ToJson();
}
