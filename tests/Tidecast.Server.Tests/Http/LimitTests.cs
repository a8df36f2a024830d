using System.Net;

namespace Tidecast.Server.Tests.Http;

public class LimitTests
{
    [Fact]
    public async Task A_player_past_the_limit_gets_429_and_other_players_go_on()
    {
        await using var server = await RunningServer.StartAsync(settings: ["--Limits:PlayerPerMinute", "3"]);
        string busy = Support.Wire.NewUserId();
        var statuses = new List<HttpStatusCode>();
        for (int i = 0; i < 5; i++) statuses.Add((await server.CallAsync("/ReadData", Support.Wire.GameData(busy))).Status);
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], statuses);
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/ReadData", Support.Wire.GameData(Support.Wire.NewUserId()))).Status);
    }

    [Fact]
    public async Task An_address_past_the_limit_gets_429_except_on_the_health_probes()
    {
        await using var server = await RunningServer.StartAsync(settings: ["--Limits:AddressPerMinute", "4"]);
        var statuses = new List<HttpStatusCode>();
        for (int i = 0; i < 6; i++) statuses.Add((await server.Client.GetAsync("/times.php")).StatusCode);
        Assert.Equal(4, statuses.Count(s => s == HttpStatusCode.OK));
        Assert.Equal(HttpStatusCode.TooManyRequests, statuses[^1]);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await server.CallAsync("/ReadData", Support.Wire.GameData(Support.Wire.NewUserId()))).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/healthz")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/readyz")).StatusCode);
    }

    public static TheoryData<StoreKind> Kinds => new() { StoreKind.Sqlite, StoreKind.Postgres };

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task One_address_creates_at_most_its_hourly_share_of_players_whatever_it_calls(StoreKind kind)
    {
        await using var server = await RunningServer.StartAsync(kind, settings: ["--Limits:NewPlayersPerHour", "5"]);
        var statuses = new List<HttpStatusCode>();
        // Signed calls for ids nobody has, of every kind: reads, invitations with a code nobody holds (404), uploads
        // that are no snapshot (400) and real uploads.
        for (int i = 0; i < 40; i++)
        {
            string user = Support.Wire.NewUserId();
            var (path, body) = (i % 4) switch
            {
                0 => ("/ReadData", Support.Wire.GameData(user)),
                1 => ("/SubmitInvitationCode", Support.Wire.Invitation(user, 12_345_678)),
                2 => ("/SubmitData", Support.Wire.GameData(user, 1, "not a snapshot")),
                _ => ("/SubmitData", Support.Wire.GameData(user, 1, Support.Wire.Snapshot())),
            };
            statuses.Add((await server.CallAsync(path, body)).Status);
        }
        Assert.Equal("5", await server.ScalarAsync("SELECT COUNT(*) FROM players"));
        Assert.Equal(10, statuses.Count(s => s == HttpStatusCode.BadRequest));
        Assert.Equal(25, statuses.Count(s => s == HttpStatusCode.TooManyRequests));
        // The players that exist go on as before.
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/ReadData", Support.Wire.GameData(server.Secrets.Players.First()))).Status);
    }
}
