using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tidecast.Server.Tests.Http;

/// <summary>
/// The real server program under clients that hold connections and never finish: idle sockets past the file limit,
/// and signed reads on sockets that never read their answers. It must stay up, keep answering an honest client on
/// another address, and let go of what those clients hold within seconds.
/// </summary>
public class SlowClientTests(Xunit.Abstractions.ITestOutputHelper output)
{
    static async Task<List<Socket>> OpenIdle(Uri server, int count)
    {
        var sockets = new List<Socket>();
        var endpoint = new IPEndPoint(IPAddress.Loopback, server.Port);
        for (int i = 0; i < count; i++)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            sockets.Add(socket);
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
            try { await socket.ConnectAsync(endpoint, timeout.Token); }
            catch (Exception e) when (e is SocketException or OperationCanceledException) { }
        }
        return sockets;
    }

    static async Task HonestCallsSucceed(Uri server, string what)
    {
        using var http = OtherClient.For(server, TimeSpan.FromSeconds(10));
        for (int i = 0; i < 3; i++)
        {
            using var times = await http.GetAsync("/times.php");
            Assert.True(times.StatusCode == HttpStatusCode.OK, $"{what}: /times.php answered {(int)times.StatusCode}");
            using var read = Support.Wire.Signed(server, "/ReadData", Support.Wire.GameData(Support.Wire.NewUserId()));
            using var answer = await http.SendAsync(read);
            Assert.True(answer.StatusCode == HttpStatusCode.OK, $"{what}: ReadData answered {(int)answer.StatusCode}");
        }
    }

    [Fact]
    public async Task Idle_connections_past_the_file_limit_leave_the_server_up_and_are_closed_early()
    {
        using var database = new FreshDatabase(StoreKind.Sqlite);
        using var server = ServerProcess.Start(null, fileLimit: 512, ["--urls", "http://127.0.0.1:0", .. database.Arguments]);
        Assert.NotNull(server.Base);
        await HonestCallsSucceed(server.Base, "before");
        int sockets = server.OpenSockets;
        var idle = await OpenIdle(server.Base, 700);
        try
        {
            await Task.Delay(1000);
            Assert.False(server.HasExited, "the server died:\n" + server.Output);
            await HonestCallsSucceed(server.Base, "with 700 idle connections");
            Assert.True(server.PeakResidentMegabytes < 400, $"the server held {server.PeakResidentMegabytes:0} MB");

            // Idle connections are let go of in seconds, not minutes.
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (server.OpenSockets > sockets + 5 && DateTime.UtcNow < deadline) await Task.Delay(200);
            Assert.True(server.OpenSockets <= sockets + 5, $"the server still holds {server.OpenSockets} sockets, {sockets} before");
            Assert.False(server.HasExited);
            Assert.DoesNotContain("Out of memory", server.Output);
        }
        finally
        {
            foreach (var socket in idle) socket.Dispose();
        }
    }

    [Fact]
    public async Task Clients_that_never_read_their_answers_hold_little_and_are_cut_off_in_seconds()
    {
        using var database = new FreshDatabase(StoreKind.Sqlite);
        using var server = ServerProcess.Start(null, ["--urls", "http://127.0.0.1:0", "--Limits:PlayerPerMinute", "0", .. database.Arguments]);
        Assert.NotNull(server.Base);
        // A player with a save as large as a snapshot may be, so that each answer is a large one.
        var secrets = new PlayerSecretBook();
        string user = Support.Wire.NewUserId();
        using (var http = OtherClient.For(server.Base, TimeSpan.FromSeconds(30)))
        {
            string body = Support.Wire.GameData(user, 2, Support.Wire.Snapshot(mapId: new string('m', 200_000)));
            using var upload = Support.Wire.Signed(server.Base, "/SubmitData", body, secrets);
            using var answer = await http.SendAsync(upload);
            secrets.Keep(answer, Encoding.UTF8.GetBytes(body));
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        }
        await HonestCallsSucceed(server.Base, "before");
        int sockets = server.OpenSockets;
        double resident = server.ResidentMegabytes;

        // 600 connections each send four signed reads of that save at once, and never read a byte of the answers.
        string read = Support.Wire.GameData(user);
        byte[] request = Encoding.ASCII.GetBytes(
            $"POST /ReadData HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json;charset=utf-8\r\nsign: {Support.Wire.Sign(read)}\r\n"
            + $"X-Player-Secret: {secrets.For(user)}\r\nContent-Length: {read.Length}\r\n\r\n{read}");
        var stalled = await OpenIdle(server.Base, 600);
        try
        {
            foreach (var socket in stalled)
                try { socket.Send([.. request, .. request, .. request, .. request]); }
                catch (SocketException) { }
            await Task.Delay(3000);
            Assert.False(server.HasExited, "the server died:\n" + server.Output);
            await HonestCallsSucceed(server.Base, "while 600 clients do not read");
            double held = server.PeakResidentMegabytes - resident;
            Assert.True(held < 150, $"the stalled readers took the server from {resident:0} MB to {server.PeakResidentMegabytes:0} MB");

            var deadline = DateTime.UtcNow.AddSeconds(45);
            while (server.OpenSockets > sockets + 5 && DateTime.UtcNow < deadline) await Task.Delay(200);
            Assert.True(server.OpenSockets <= sockets + 5, $"the server still holds {server.OpenSockets} sockets, {sockets} before");
            output.WriteLine($"{resident:0} MB before, {server.PeakResidentMegabytes:0} MB at most; the stalled connections were let go of in {45 - (deadline - DateTime.UtcNow).TotalSeconds:0} s");
        }
        finally
        {
            foreach (var socket in stalled) socket.Dispose();
        }
    }
}
