/*
 * Stops a PostgreSQL cluster owned by the test under a running server, then checks that readiness
 * and the store-backed calls answer 503 while the liveness and time endpoints still answer 200.
 */
using System.Net;

namespace Tidecast.Server.Tests.Http;

public class StorageFailureTests
{
    [Fact]
    public async Task A_database_that_goes_away_makes_the_server_unready_and_its_calls_503_never_500()
    {
        using var cluster = new Postgres.Cluster();
        // These settings follow the fresh database's own arguments, so the server works on this
        // cluster and not on the shared one.
        await using var server = await RunningServer.StartAsync(StoreKind.Postgres, settings: ["--Storage:ConnectionString", cluster.ConnectionString]);
        string user = Support.Wire.NewUserId();
        // The two 200 answers before the stop show that the later 503s come from the lost
        // database.
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/SubmitData", Support.Wire.GameData(user, 1, Support.Wire.Snapshot()))).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/readyz")).StatusCode);

        // The using calls Dispose again at the end, which returns at once because the cluster
        // remembers that it is stopped.
        cluster.Dispose();

        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await server.Client.GetAsync("/readyz")).StatusCode);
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
}
