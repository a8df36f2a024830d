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
    /// <summary>
    /// Connections that send nothing, from 127.0.0.1 or spread over <paramref name="addresses"/> loopback addresses
    /// (127.0.1.1 and on); a receive buffer of <paramref name="receiveBuffer"/> bytes keeps a large answer from
    /// disappearing into the client's kernel.
    /// </summary>
    static async Task<List<Socket>> OpenIdle(Uri server, int count, int addresses = 0, int receiveBuffer = 0)
    {
        var sockets = new List<Socket>();
        var endpoint = new IPEndPoint(IPAddress.Loopback, server.Port);
        for (int i = 0; i < count; i++)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            sockets.Add(socket);
            if (receiveBuffer > 0) socket.ReceiveBufferSize = receiveBuffer;
            if (addresses > 0) socket.Bind(new IPEndPoint(new IPAddress([127, 0, 1, (byte)(1 + i % addresses)]), 0));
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

    /// <summary>The same honest calls, retried while the server is full, until they all succeed or the time is up.</summary>
    static async Task<double> HonestCallsSucceedWithin(ServerProcess server, TimeSpan limit, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            Assert.False(server.HasExited, $"the server died ({what}):\n{server.Output}");
            try
            {
                await HonestCallsSucceed(server.Base, what);
                return clock.Elapsed.TotalSeconds;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException && clock.Elapsed < limit)
            {
                await Task.Delay(250);
            }
        }
    }

    static byte[] SignedRead(string user, PlayerSecretBook secrets)
    {
        string read = Support.Wire.GameData(user);
        return Encoding.ASCII.GetBytes(
            $"POST /ReadData HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json;charset=utf-8\r\nsign: {Support.Wire.Sign(read)}\r\n"
            + $"X-Player-Secret: {secrets.For(user)}\r\nContent-Length: {read.Length}\r\n\r\n{read}");
    }

    /// <summary>A player whose save is about as large as a snapshot may be, so that each answer to a read of it is a large one.</summary>
    static async Task<(string User, PlayerSecretBook Secrets)> PlayerWithALargeSave(Uri server)
    {
        var secrets = new PlayerSecretBook();
        string user = Support.Wire.NewUserId();
        using var http = OtherClient.For(server, TimeSpan.FromSeconds(30));
        string body = Support.Wire.GameData(user, 2, Support.Wire.Snapshot(mapId: new string('m', 200_000)));
        using var upload = Support.Wire.Signed(server, "/SubmitData", body, secrets);
        using var answer = await http.SendAsync(upload);
        secrets.Keep(answer, Encoding.UTF8.GetBytes(body));
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return (user, secrets);
    }

    [Fact]
    public async Task Idle_connections_from_many_addresses_past_the_file_limit_are_refused_at_the_limit_not_at_accept()
    {
        // Each address stays within its own share: only the limit on all connections stands between them and the
        // process's last file.
        using var database = new FreshDatabase(StoreKind.Sqlite);
        using var server = ServerProcess.Start(null, fileLimit: 512, ["--urls", "http://127.0.0.1:0", .. database.Arguments]);
        Assert.NotNull(server.Base);
        await HonestCallsSucceed(server.Base, "before");
        var idle = await OpenIdle(server.Base, 800, addresses: 10);
        try
        {
            Assert.True(server.OpenSockets < 512, $"the server holds {server.OpenSockets} sockets with a file limit of 512");
            // The idle ones are closed within the header time-out, and the honest client is let in.
            double waited = await HonestCallsSucceedWithin(server, TimeSpan.FromSeconds(20), "with 800 idle connections from 10 addresses");
            output.WriteLine($"the honest client was answered after {waited:0.0} s; {server.PeakResidentMegabytes:0} MB at most");
            Assert.False(server.HasExited, "the server died:\n" + server.Output);
            Assert.True(server.PeakResidentMegabytes < 400, $"the server held {server.PeakResidentMegabytes:0} MB");
            Assert.DoesNotContain("Too many open files", server.Output);
            Assert.DoesNotContain("AcceptAsync", server.Output);
        }
        finally
        {
            foreach (var socket in idle) socket.Dispose();
        }
    }

    [Fact]
    public async Task One_address_has_only_its_share_of_requests_served_at_once_while_others_go_on()
    {
        // Only the limit on requests per address: no limit on its connections, no rate limits.
        using var database = new FreshDatabase(StoreKind.Sqlite);
        using var server = ServerProcess.Start(null, ["--urls", "http://127.0.0.1:0", "--Limits:PlayerPerMinute", "0", "--Limits:AddressPerMinute", "0",
            "--Limits:NewPlayersPerHour", "0", "--Limits:ConnectionsPerAddress", "0", "--Limits:RequestsPerAddress", "4", .. database.Arguments]);
        Assert.NotNull(server.Base);
        using var same = new HttpClient { BaseAddress = server.Base, Timeout = TimeSpan.FromSeconds(30) };
        async Task<HttpStatusCode> ReadFromTheSameAddress()
        {
            using var request = Support.Wire.Signed(server.Base, "/ReadData", Support.Wire.GameData(Support.Wire.NewUserId()));
            using var response = await same.SendAsync(request);
            return response.StatusCode;
        }
        Assert.Equal(HttpStatusCode.OK, await ReadFromTheSameAddress());

        // Four clients on 127.0.0.1 (the address's share) send a signed call's headers and then nothing of its body:
        // each is a request being served, as the server's "100 Continue" says, until the body's time runs out.
        var stalled = await OpenIdle(server.Base, 4);
        try
        {
            string body = Support.Wire.GameData(Support.Wire.NewUserId());
            byte[] start = Encoding.ASCII.GetBytes(
                $"POST /ReadData HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json;charset=utf-8\r\nsign: {Support.Wire.Sign(body)}\r\n"
                + $"Expect: 100-continue\r\nContent-Length: {body.Length}\r\n\r\n");
            foreach (var socket in stalled)
            {
                socket.Send(start);
                var answer = new byte[256];
                using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(10));
                int read = await socket.ReceiveAsync(answer, SocketFlags.None, wait.Token);
                Assert.StartsWith("HTTP/1.1 100 Continue", Encoding.ASCII.GetString(answer, 0, read));
            }
            var statuses = new List<HttpStatusCode>();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (statuses.LastOrDefault() != HttpStatusCode.TooManyRequests && clock.Elapsed < TimeSpan.FromSeconds(3))
                statuses.Add(await ReadFromTheSameAddress());
            Assert.True(statuses[^1] == HttpStatusCode.TooManyRequests, "127.0.0.1 was answered " + string.Join(", ", statuses.Select(s => (int)s)));
            // The log says why (its line comes through the program's output a moment after the answer).
            var logged = DateTime.UtcNow.AddSeconds(5);
            while (!server.Output.Contains("too many requests from this address at once") && DateTime.UtcNow < logged) await Task.Delay(50);
            Assert.Contains("too many requests from this address at once", server.Output);
            await HonestCallsSucceed(server.Base, "another address while 127.0.0.1 has its share served");
            Assert.Equal(HttpStatusCode.TooManyRequests, await ReadFromTheSameAddress());

            // Once the body's time runs out the stalled requests end, and the address is served again.
            while (await ReadFromTheSameAddress() != HttpStatusCode.OK && clock.Elapsed < TimeSpan.FromSeconds(30)) await Task.Delay(250);
            Assert.Equal(HttpStatusCode.OK, await ReadFromTheSameAddress());
            output.WriteLine($"127.0.0.1 was served again after {clock.Elapsed.TotalSeconds:0.0} s");
        }
        finally
        {
            foreach (var socket in stalled) socket.Dispose();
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
        var (user, secrets) = await PlayerWithALargeSave(server.Base);
        await HonestCallsSucceed(server.Base, "before");
        int sockets = server.OpenSockets;
        double resident = server.ResidentMegabytes;

        // 600 connections each send four signed reads of that save at once, and never read a byte of the answers.
        byte[] request = SignedRead(user, secrets);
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
