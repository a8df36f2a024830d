using System.Net;
using System.Net.Sockets;

namespace Tidecast.Game.Tests.Support;

/// <summary>A real HTTP server on the loopback that answers every request the same way and records what it was asked.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    public string Url { get; }
    public List<string> Requests { get; } = new();

    /// <param name="headers">Sent with every answer, such as a Location for a redirect.</param>
    public LoopbackServer(int status, string body, string path, int delayMs = 0, IReadOnlyDictionary<string, string>? headers = null)
    {
        int port = FreePort();
        Url = $"http://127.0.0.1:{port}{path}";
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext ctx;
                try { ctx = await listener.GetContextAsync(); } catch { return; }
                lock (Requests) Requests.Add(ctx.Request.HttpMethod + " " + ctx.Request.Url!.AbsolutePath);
                if (delayMs > 0) await Task.Delay(delayMs);
                try
                {
                    ctx.Response.StatusCode = status;
                    foreach (var (name, value) in headers ?? new Dictionary<string, string>()) ctx.Response.Headers[name] = value;
                    var bytes = System.Text.Encoding.UTF8.GetBytes(body);
                    await ctx.Response.OutputStream.WriteAsync(bytes);
                    ctx.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException) { }
            }
        });
    }

    /// <summary>A port nothing listens on right now (for refused connections, or to listen on).</summary>
    public static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    public void Dispose()
    {
        // The managed listener looks its port up again on close; when a parallel test has taken that port meanwhile,
        // closing throws "address already in use" although this server is done.
        try { listener.Stop(); listener.Close(); }
        catch (HttpListenerException) { }
    }
}
