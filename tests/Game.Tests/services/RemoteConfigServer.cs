/*
 * Serves one fixed answer over HTTP so that client code can be tested against a real socket. The
 * constructor picks a port, starts the listener and leaves a background task that takes requests
 * one at a time, recording each before it answers. Disposing stops the listener, which also ends
 * that task.
 */
using System.Net;
using System.Net.Sockets;

namespace Tidecast.Game.Tests.services;

/// <summary>A real HTTP server on the loopback that answers every request the same way and records what it was asked.</summary>
sealed class RemoteConfigServer : IDisposable
{
    readonly HttpListener listener = new();
    public string Url { get; }
    public List<string> Requests { get; } = new();

    public RemoteConfigServer(int status, string body, int delayMs = 0)
    {
        int port = FreePort();
        Url = $"http://127.0.0.1:{port}/remote_config";
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext ctx;
                // Stopping the listener makes the pending wait throw, and that is how the loop
                // ends.
                try { ctx = await listener.GetContextAsync(); } catch { return; }
                // The list is filled from a background task, so access is guarded by locking the
                // list itself.
                lock (Requests) Requests.Add(ctx.Request.HttpMethod + " " + ctx.Request.Url!.AbsolutePath);
                if (delayMs > 0) await Task.Delay(delayMs);
                // A client that gave up during the delay can make the write fail; the loop must
                // survive that to serve the next request.
                try
                {
                    ctx.Response.StatusCode = status;
                    var bytes = System.Text.Encoding.UTF8.GetBytes(body);
                    await ctx.Response.OutputStream.WriteAsync(bytes);
                    ctx.Response.Close();
                }
                catch { }
            }
        });
    }

    public static int FreePort()
    {
        // Port 0 lets the system choose an unused port, whose number is known only after Start.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    public void Dispose() { listener.Stop(); listener.Close(); }
}
