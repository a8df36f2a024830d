/*
 * Checks the two request limits, per player and per address, by setting each very low and sending
 * a few calls more than it allows. Each test starts its own server, so the counts of one cannot
 * reach the other.
 */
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
        // With a limit of 3, five calls give three 200s and then two 429s.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], statuses);
        // Comes from the same address, so its success shows that the count belongs to the player.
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
        // A new player with no calls of its own is still refused, because the address has used up
        // its 4.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await server.CallAsync("/ReadData", Support.Wire.GameData(Support.Wire.NewUserId()))).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/healthz")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/readyz")).StatusCode);
    }
}
