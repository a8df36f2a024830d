/*
 * Checks how the server answers when its storage is gone, frozen or full: calls that need storage
 * must get 503, while /healthz and /times.php, where they are asked, go on with 200. Each test
 * first gets one upload accepted, so the setup is known to work, then breaks the storage under the
 * running server and asks again. Where the storage comes back, the same server process must serve
 * again without a restart. The tests share no state; each has its own cluster or disk, server and
 * user.
 */
using System.Net;

namespace Tidecast.Server.Tests.Http;

public class StorageFailureTests
{
    [Fact]
    public async Task A_database_that_goes_away_makes_the_server_unready_and_its_calls_503_never_500()
    {
        using var cluster = new Postgres.Cluster();
        await using var server = await RunningServer.StartAsync(StoreKind.Postgres, settings: ["--Storage:ConnectionString", cluster.ConnectionString]);
        string user = Support.Wire.NewUserId();
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/SubmitData", Support.Wire.GameData(user, 1, Support.Wire.Snapshot()))).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/readyz")).StatusCode);

        // This is the outage itself, in the middle of the test. The using declaration disposes the
        // cluster once more at the end, so Dispose must stand a second call.
        cluster.Dispose();

        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await server.Client.GetAsync("/readyz")).StatusCode);
        // Only readiness may follow the database; a failing /healthz would report the process
        // itself as broken.
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/healthz")).StatusCode);
        foreach (var (path, body) in new[]
                 {
                     ("/ReadData", Support.Wire.GameData(user)),
                     ("/SubmitData", Support.Wire.GameData(user, 2, Support.Wire.Snapshot())),
                     ("/SubmitInvitationCode", Support.Wire.Invitation(user, 12345678)),
                     ("/ReadInvitationCode", Support.Wire.GameData(user)),
                     ("/RecieveInvitationPay", Support.Wire.GameData(user)),
                 })
            Assert.Equal(HttpStatusCode.ServiceUnavailable, (await server.CallAsync(path, body)).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/times.php")).StatusCode);
    }

    [Fact]
    public async Task A_database_that_hangs_makes_every_call_answer_503_in_seconds_and_readyz_within_one()
    {
        using var cluster = new Postgres.Cluster();
        // Port 0 lets the system pick a free port, and server.Base holds the address that came of
        // it. The 2 s storage timeout is what the time limits below are measured against.
        using var server = ServerProcess.Start(null, ["--urls", "http://127.0.0.1:0", "--Storage:Provider", "postgres",
            "--Storage:ConnectionString", cluster.ConnectionString, "--Storage:TimeoutSeconds", "2"]);
        Assert.NotNull(server.Base);
        var secrets = new PlayerSecretBook();
        using var http = new HttpClient { BaseAddress = server.Base, Timeout = TimeSpan.FromSeconds(60) };
        string user = Support.Wire.NewUserId();
        // Sends one signed request and times it until the response has been read. Keep stores the
        // secret an answer issues, so that later requests signed with the same book can carry it;
        // without that they could be refused before they ever reach the paused database.
        async Task<(HttpStatusCode Status, double Seconds)> Call(string path, string body)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            using var request = Support.Wire.Signed(server.Base, path, body, secrets);
            using var response = await http.SendAsync(request);
            secrets.Keep(response, System.Text.Encoding.UTF8.GetBytes(body));
            return (response.StatusCode, clock.Elapsed.TotalSeconds);
        }
        Assert.Equal(HttpStatusCode.OK, (await Call("/SubmitData", Support.Wire.GameData(user, 1, Support.Wire.Snapshot()))).Status);

        cluster.Pause();
        // The cluster must be resumed even after a failed assertion, or it would still be paused
        // when it is disposed.
        try
        {
            var ready = System.Diagnostics.Stopwatch.StartNew();
            Assert.Equal(HttpStatusCode.ServiceUnavailable, (await http.GetAsync("/readyz")).StatusCode);
            // The limit lies below the 2 s storage timeout, so a /readyz that merely waits for
            // that timeout fails here.
            Assert.True(ready.Elapsed.TotalSeconds < 1.5, $"/readyz took {ready.Elapsed.TotalSeconds:0.0} s");
            // All six start together. Served one after another at 2 s each, the last would need
            // about 12 s and break the 4.5 s limit.
            var calls = await Task.WhenAll(new[]
            {
                ("/ReadData", Support.Wire.GameData(user)),
                ("/SubmitData", Support.Wire.GameData(user, 2, Support.Wire.Snapshot())),
                ("/ReadInvitationCode", Support.Wire.GameData(user)),
                ("/RecieveInvitationPay", Support.Wire.GameData(user)),
                ("/SubmitInvitationCode", Support.Wire.Invitation(user, 12_345_678)),
                ("/ReadData", Support.Wire.GameData(Support.Wire.NewUserId())),
            }.Select(c => Call(c.Item1, c.Item2)));
            foreach (var (status, seconds) in calls)
            {
                Assert.Equal(HttpStatusCode.ServiceUnavailable, status);
                Assert.True(seconds < 4.5, $"a call took {seconds:0.0} s");
            }
            Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("/times.php")).StatusCode);
        }
        finally
        {
            cluster.Resume();
        }
        // Once the database goes on, so does the server.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while ((await Call("/ReadData", Support.Wire.GameData(user))).Status != HttpStatusCode.OK && DateTime.UtcNow < deadline) await Task.Delay(200);
        // The loop above ends silently at its deadline, so a server that never recovers fails
        // here. Version 3 is the newest whether or not the version 2 upload got through.
        Assert.Equal(HttpStatusCode.OK, (await Call("/SubmitData", Support.Wire.GameData(user, 3, Support.Wire.Snapshot()))).Status);
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("/readyz")).StatusCode);
    }

    [SmallDiskFact]
    public async Task A_full_disk_makes_the_server_unready_until_there_is_room_again()
    {
        using var disk = SmallDisk.Mount(4096);
        await using var server = await RunningServer.StartAsync(settings: ["--data-dir", disk.Path]);
        string user = Support.Wire.NewUserId();
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/SubmitData", Support.Wire.GameData(user, 1, Support.Wire.Snapshot()))).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/readyz")).StatusCode);

        disk.Fill();
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await server.CallAsync("/SubmitData", Support.Wire.GameData(user, 2, Support.Wire.Snapshot(coins: 1 << 20)))).Status);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await server.Client.GetAsync("/readyz")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/healthz")).StatusCode);

        disk.Free();
        // Asked before any new upload and without polling: readiness must return by itself, not
        // only after a player's write has succeeded.
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/readyz")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/SubmitData", Support.Wire.GameData(user, 3, Support.Wire.Snapshot()))).Status);
    }
}
