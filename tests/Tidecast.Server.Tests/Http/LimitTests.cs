/*
 * Pushes a running server past its configured limits and counts the answers, to pin down which
 * calls draw on which allowance: a player's, an address's, that of refused calls or that of new
 * players. Each test starts its own server with its limits as settings, so no counts carry over
 * from another test. CallAsync makes the signed player calls, while server.Client makes the plain
 * requests to the open endpoints.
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
        // The calls run one after another, so the order is fixed: with a limit of 3, calls one to
        // three pass and four and five are refused.
        for (int i = 0; i < 5; i++) statuses.Add((await server.CallAsync("/ReadData", Support.Wire.GameData(busy))).Status);
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], statuses);
        // A new id from the same address still passes, so it is the player's allowance that ran
        // out and not the address's.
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
        // The open endpoints have a bucket of their own: a player's signed calls from the same address go on.
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/ReadData", Support.Wire.GameData(Support.Wire.NewUserId()))).Status);
        // By now this address has used up its open-endpoint requests, so a 200 shows that the
        // probes are not counted there.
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
            // The four kinds take turns, ten calls each over the 40, and each call has a new id.
            var (path, body) = (i % 4) switch
            {
                0 => ("/ReadData", Support.Wire.GameData(user)),
                1 => ("/SubmitInvitationCode", Support.Wire.Invitation(user, 12_345_678)),
                2 => ("/SubmitData", Support.Wire.GameData(user, 1, "not a snapshot")),
                _ => ("/SubmitData", Support.Wire.GameData(user, 1, Support.Wire.Snapshot())),
            };
            statuses.Add((await server.CallAsync(path, body)).Status);
        }
        // The three counts fit together: 40 calls less 10 bad uploads and 25 refusals leave 5, one
        // for each player created. The bad uploads get their 400 even after the share is gone, and
        // use none of it; if one did, a 26th call would be refused. Invitations answered 404 do
        // use it, otherwise all ten would escape the 429.
        Assert.Equal("5", await server.ScalarAsync("SELECT COUNT(*) FROM players"));
        Assert.Equal(10, statuses.Count(s => s == HttpStatusCode.BadRequest));
        Assert.Equal(25, statuses.Count(s => s == HttpStatusCode.TooManyRequests));
        // The players that exist go on as before.
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/ReadData", Support.Wire.GameData(server.Secrets.Players.First()))).Status);
    }

    [Fact]
    public async Task Bad_requests_from_an_address_do_not_lock_out_an_honest_player_behind_it()
    {
        // The shipped limits, as behind a NAT where many players share one address.
        await using var server = await RunningServer.StartAsync(settings: ["--Limits:AddressPerMinute", "600", "--Limits:RefusedPerMinute", "600", "--Limits:PlayerPerMinute", "60"]);
        string honest = Support.Wire.NewUserId();
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/ReadData", Support.Wire.GameData(honest))).Status);
        // One body under one id, sent again and again below with a signature that does not match
        // it.
        string bad = Support.Wire.GameData(Support.Wire.NewUserId());
        var refused = new List<HttpStatusCode>();
        // Seventy batches of ten parallel calls make 700. At 600 a minute the bucket regains ten a
        // second, so a run of three seconds gives about 630 answers of 401. The upper bound of 699
        // needs at least one 429, so the run has to end before some ten seconds of refilling cover
        // the other hundred.
        for (int i = 0; i < 700; i += 10)
            refused.AddRange((await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => server.CallAsync("/ReadData", bad, sign: new string('0', 32))))).Select(r => r.Status));
        // The refusals have a bucket of their own (600 a minute, refilled as the seconds pass).
        Assert.InRange(refused.Count(s => s == HttpStatusCode.Unauthorized), 600, 699);
        // No third status may appear: whatever is not a 401 must be a 429.
        Assert.Equal(700, refused.Count(s => s is HttpStatusCode.Unauthorized or HttpStatusCode.TooManyRequests));

        // Asked straight after the flood, while the refusals' bucket is drained: a known player,
        // an open endpoint and a new player must all still be served.
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/ReadData", Support.Wire.GameData(honest))).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/times.php")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/ReadData", Support.Wire.GameData(Support.Wire.NewUserId()))).Status);
    }

    [Fact]
    public async Task Calls_without_a_players_secret_do_not_use_up_that_players_requests()
    {
        await using var server = await RunningServer.StartAsync(settings: ["--Limits:PlayerPerMinute", "5"]);
        string victim = Support.Wire.NewUserId(), other = Support.Wire.NewUserId();
        string body = Support.Wire.GameData(victim);
        // This call creates the player and uses one of its five requests, which the count at the
        // end relies on.
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/ReadData", body)).Status);
        // The other player must call once too, so that it has a secret of its own to present in
        // the victim's name.
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/ReadData", Support.Wire.GameData(other))).Status);
        // Even rounds send no secret, odd rounds the other player's. Thirty is far above the limit
        // of 5, so answers that stay 401 and never turn to 429 show that the victim's allowance is
        // not being checked or spent.
        for (int i = 0; i < 30; i++)
            Assert.Equal(HttpStatusCode.Unauthorized, (await server.CallAsync("/ReadData", body, secret: i % 2 == 0 ? PlayerSecretBook.None : server.Secrets.For(other))).Status);

        // The player's own calls still have their minute's share, and only that.
        var statuses = new List<HttpStatusCode>();
        for (int i = 0; i < 6; i++) statuses.Add((await server.CallAsync("/ReadData", body)).Status);
        // One request went to the first call, so four of the six pass and two are refused. If the
        // 401s had counted, none would pass.
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, 4), HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], statuses);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Behind_a_trusted_proxy_each_forwarded_address_has_its_own_bucket(bool trusted)
    {
        string[] proxy = trusted ? ["--Proxy:Trusted", "10.9.9.9, 127.0.0.1"] : [];
        await using var server = await RunningServer.StartAsync(settings: ["--Limits:AddressPerMinute", "3", .. proxy]);
        async Task<HttpStatusCode> Times(string forwardedFor)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, "/times.php");
            request.Headers.Add("X-Forwarded-For", forwardedFor);
            using var response = await server.Client.SendAsync(request);
            return response.StatusCode;
        }
        for (int i = 0; i < 3; i++) Assert.Equal(HttpStatusCode.OK, await Times("203.0.113.5"));
        Assert.Equal(HttpStatusCode.TooManyRequests, await Times("203.0.113.5"));
        // Another client behind the proxy; a client cannot pick its address where the proxy is not trusted.
        Assert.Equal(trusted ? HttpStatusCode.OK : HttpStatusCode.TooManyRequests, await Times("198.51.100.7"));
        // Neither address in this list has been used before, so with the proxy trusted the answer
        // is 200 whichever of them is taken.
        Assert.Equal(trusted ? HttpStatusCode.OK : HttpStatusCode.TooManyRequests, await Times("198.51.100.8, 203.0.113.9"));
        // The request log must follow the same rule as the limit, naming the forwarded address
        // only when the proxy is trusted.
        Assert.Equal(trusted, server.Logs.Lines.Any(l => l.Contains("RequestLog") && l.Contains("198.51.100.7")));
    }
}
