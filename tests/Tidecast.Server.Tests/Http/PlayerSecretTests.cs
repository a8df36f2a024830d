using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Tidecast.Protocol;

namespace Tidecast.Server.Tests.Http;

/// <summary>The per-player secret: issued on a player's first signed call, required on every later one.</summary>
public class PlayerSecretTests
{
    public static TheoryData<StoreKind> Kinds => new() { StoreKind.Sqlite, StoreKind.Postgres };

    static (string Path, string Body)[] CallsOf(string user, int code) =>
    [
        ("/ReadData", Support.Wire.GameData(user)),
        ("/SubmitData", Support.Wire.GameData(user, 9, Support.Wire.Snapshot(coins: 999_999))),
        ("/SubmitInvitationCode", Support.Wire.Invitation(user, code)),
        ("/ReadInvitationCode", Support.Wire.GameData(user)),
        ("/RecieveInvitationPay", Support.Wire.GameData(user)),
    ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Knowing_a_players_id_is_not_enough_to_read_or_change_anything_of_theirs(StoreKind kind)
    {
        await using var server = await RunningServer.StartAsync(kind);
        string victim = Support.Wire.NewUserId(), other = Support.Wire.NewUserId();
        using (var first = await server.PostAsync("/SubmitData", Support.Wire.GameData(victim, 5, Support.Wire.Snapshot(coins: 1234))))
        {
            Assert.Equal(HttpStatusCode.OK, first.StatusCode);
            Assert.True(PlayerSecretForm.IsWellFormed(first.Headers.GetValues(WireHeaders.PlayerSecret).Single()));
        }
        var (_, invitation) = await server.CallAsync("/ReadInvitationCode", Support.Wire.GameData(other));
        int otherCode = JsonDocument.Parse(invitation).RootElement.GetProperty("code").GetInt32();
        string victimSecret = server.Secrets.For(victim)!, otherSecret = server.Secrets.For(other)!;
        Assert.NotEqual(victimSecret, otherSecret);

        string before = await server.FingerprintAsync();
        foreach (var (path, body) in CallsOf(victim, otherCode))
            foreach (var secret in new[] { PlayerSecretBook.None, otherSecret, victimSecret[..^1] + (victimSecret[^1] == 'A' ? 'B' : 'A'), "not a secret" })
            {
                using var response = await server.PostAsync(path, body, secret: secret);
                Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
                Assert.False(response.Headers.Contains(WireHeaders.PlayerSecret), $"{path} issued a second secret");
            }
        Assert.Equal(before, await server.FingerprintAsync());

        // With the secret, every call works as before.
        var (status, read) = await server.CallAsync("/ReadData", Support.Wire.GameData(victim));
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(Support.Wire.Snapshot(coins: 1234), JsonDocument.Parse(read).RootElement.GetProperty("data").GetString());
        foreach (var (path, body) in CallsOf(victim, otherCode))
            Assert.True((await server.CallAsync(path, body)).Status is HttpStatusCode.OK, path);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task The_store_keeps_only_a_digest_and_a_player_from_before_secrets_is_issued_one(StoreKind kind)
    {
        await using var server = await RunningServer.StartAsync(kind);
        string user = Support.Wire.NewUserId();
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/SubmitData", Support.Wire.GameData(user, 3, Support.Wire.Snapshot(coins: 77)))).Status);
        string secret = server.Secrets.For(user)!;
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(secret))), await server.ScalarAsync($"SELECT secret_digest FROM players WHERE user_id = '{user}'"));
        Assert.Equal("0", await server.ScalarAsync($"SELECT COUNT(*) FROM players WHERE data LIKE '%{secret}%' OR game_id = '{secret}'"));

        // A player whose row was made before there were secrets: the next call is their first.
        await server.ScalarAsync($"UPDATE players SET secret_digest = NULL WHERE user_id = '{user}'");
        using var response = await server.PostAsync("/ReadData", Support.Wire.GameData(user), secret: PlayerSecretBook.None);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.NotEqual(secret, response.Headers.GetValues(WireHeaders.PlayerSecret).Single());
        Assert.Equal(Support.Wire.Snapshot(coins: 77), JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.GetProperty("data").GetString());
    }
}
