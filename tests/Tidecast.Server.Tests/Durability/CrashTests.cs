/*
 * Runs rounds against one database: start the server, check what it stored, let 24 clients upload
 * at once, then kill the process under them. The array acknowledged carries the state from round
 * to round; only an upload answered 200 raises a player's entry, so it is the least version the
 * next server may report. A stored version above it is accepted, because a kill can fall after the
 * write and before the answer. One more start after the loop checks what the last kill left.
 */
using System.Net;
using System.Text;
using System.Text.Json;

namespace Tidecast.Server.Tests.Durability;

/// <summary>The server is killed with SIGKILL in the middle of a storm of uploads, and restarted, again and again.</summary>
public class CrashTests
{
    const int Players = 24;

    public static TheoryData<StoreKind, int> Runs => new() { { StoreKind.Sqlite, 20 }, { StoreKind.Postgres, 10 } };

    [Theory]
    [MemberData(nameof(Runs))]
    public async Task Every_acknowledged_upload_survives_a_kill(StoreKind kind, int kills)
    {
        using var database = new FreshDatabase(kind);
        var users = Enumerable.Range(0, Players).Select(_ => Support.Wire.NewUserId()).ToArray();
        var acknowledged = new int[Players];
        var secrets = new PlayerSecretBook();
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };

        for (int round = 0; round < kills; round++)
        {
            using var server = Start(database);
            // After a restart, everything acknowledged before the last kill must be there.
            for (int p = 0; p < Players; p++)
                Assert.True(await StoredVersion(http, server.Base, users[p], secrets) >= acknowledged[p], $"round {round}: player {p} lost upload {acknowledged[p]}");

            using var storm = new CancellationTokenSource();
            // Each client resumes one above its last acknowledged version: with 7 acknowledged it
            // sends 8, even if an 8 was stored before the kill without an answer.
            int[] next = [.. Enumerable.Range(0, Players).Select(p => acknowledged[p] + 1)];
            var clients = Enumerable.Range(0, Players).Select(p => Task.Run(async () =>
            {
                while (!storm.IsCancellationRequested)
                {
                    int version = next[p];
                    try
                    {
                        // A status other than 200 leaves next[p] as it is, so the loop sends the
                        // same version again.
                        if (await Upload(http, server.Base, users[p], version, secrets, storm.Token) == HttpStatusCode.OK)
                        {
                            // Written only once the 200 is in hand. Each slot has a single writer,
                            // its player's task, while the polling loop below reads it from
                            // another thread.
                            Volatile.Write(ref acknowledged[p], version);
                            next[p] = version + 1;
                        }
                    }
                    catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
                    {
                        // The kill or the cancellation ends this client. Its upload in flight
                        // stays unacknowledged, whether or not it reached the database.
                        return;
                    }
                }
            })).ToArray();
            // Let the storm run until some uploads of this round are answered, then kill the server in the middle of it.
            int before = acknowledged.Sum();
            // Waits for 24 more answers in total, not one from each player: with 100 before, it
            // goes on at 124. On a slow machine the deadline ends the wait, and a single new
            // answer is then enough.
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (acknowledged.Sum() < before + Players && DateTime.UtcNow < deadline) await Task.Delay(5);
            Assert.True(acknowledged.Sum() > before, $"round {round}: no upload was answered:\n{server.Output}");
            // A random pause of 50 to 299 ms moves the kill to a different point of the uploads
            // each round.
            await Task.Delay(Random.Shared.Next(50, 300));
            // The kill comes before the cancellation, so that requests are still under way when
            // the process dies. Cancelling first would let the storm die down.
            server.Kill();
            storm.Cancel();
            // Once the clients have ended, nothing writes acknowledged any more, and the next
            // round can compare against settled numbers.
            await Task.WhenAll(clients);
        }

        using var last = Start(database);
        for (int p = 0; p < Players; p++)
        {
            int stored = await StoredVersion(http, last.Base, users[p], secrets);
            Assert.True(stored >= acknowledged[p], $"player {p}: stored {stored}, acknowledged {acknowledged[p]}");
            // A player with nothing acknowledged would pass the comparison above with 0 stored, so
            // this also demands that each player got an upload through.
            Assert.True(stored > 0);
        }
    }

    static ServerProcess Start(FreshDatabase database)
    {
        var server = ServerProcess.Start(null, ["--urls", "http://127.0.0.1:0", "--Limits:PlayerPerMinute", "0", "--Limits:AddressPerMinute", "0",
            "--Logging:LogLevel:Default", "Warning", "--Logging:LogLevel:Tidecast.Server.ServerHost", "Information", .. database.Arguments]);
        // A null Base means the server never came up; its collected output then becomes the
        // failure message.
        if (server.Base != null) return server;
        server.Dispose();
        Assert.Fail("the server did not start:\n" + server.Output);
        // Assert.Fail throws, so this is never reached; the compiler wants a return on this path.
        return null!;
    }

    /// <summary>
    /// The coins equal the version, which lets StoredVersion tell from the data alone which upload
    /// it belongs to.
    /// </summary>
    static async Task<HttpStatusCode> Upload(HttpClient http, Uri server, string user, int version, PlayerSecretBook secrets, CancellationToken ct)
    {
        using var request = Support.Wire.Signed(server, "/SubmitData", Support.Wire.GameData(user, version, Support.Wire.Snapshot(coins: version)), secrets);
        using var response = await http.SendAsync(request, ct);
        return response.StatusCode;
    }

    // A player's first call is a read, before any kill, so that the answer issuing the player's secret is never lost.
    static async Task<int> StoredVersion(HttpClient http, Uri server, string user, PlayerSecretBook secrets)
    {
        string body = Support.Wire.GameData(user);
        using var request = Support.Wire.Signed(server, "/ReadData", body, secrets);
        using var response = await http.SendAsync(request);
        secrets.Keep(response, Encoding.UTF8.GetBytes(body));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        using var doc = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        // Version 7 must come with the snapshot of 7 coins; a version of 0 skips the data check.
        int version = doc.RootElement.GetProperty("version").GetInt32();
        // The data stored is the one that came with that version.
        if (version > 0) Assert.Equal(Support.Wire.Snapshot(coins: version), doc.RootElement.GetProperty("data").GetString());
        return version;
    }
}
