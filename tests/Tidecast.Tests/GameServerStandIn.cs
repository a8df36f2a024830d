/*
 * The constructor starts Serve in the background, where it takes one request at a time until
 * Dispose stops the listener. Tests set answers and read the recorded requests from their own
 * thread meanwhile, so the answers sit in a concurrent dictionary and the request list is used
 * only under its lock.
 */
using System.Collections.Concurrent;
using System.Net;
using Tidecast.Tests.Shared;

namespace Tidecast.Tests;

/// <summary>
/// A game server for the window tests: a real HTTP listener on a free loopback port that records each request whole
/// and answers each path as the test set it (unset paths answer 404, so the game falls back as without a server).
/// </summary>
sealed class GameServerStandIn : IDisposable
{
    public sealed record Request(string Path, string? ContentType, string? Sign, byte[] Body)
    {
        public string Text => System.Text.Encoding.UTF8.GetString(Body);
    }

    readonly HttpListener listener;
    readonly ConcurrentDictionary<string, string> answers = new();
    readonly List<Request> requests = new();

    public GameServerStandIn()
    {
        listener = LoopbackListener.Start(out int port);
        BaseUrl = $"http://127.0.0.1:{port}/";
        _ = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    public void Answer(string path, string body) => answers[path] = body;

    public List<Request> To(string path)
    {
        // The copy is made inside the lock, so a caller can walk it while Serve adds more.
        lock (requests) return requests.Where(r => r.Path == path).ToList();
    }

    /// <summary>
    /// Counts from the server's start, including requests that came before the call: a count of 2
    /// returns the second one for that path, at index 1.
    /// </summary>
    public Request WaitFor(string path, int count, GameProcess game)
    {
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (To(path).Count < count)
        {
            if (game.HasExited) Assert.Fail($"the game ended before asking for {path}:\n{game.Output}");
            if (DateTime.UtcNow > end) Assert.Fail($"no request {count} for {path}:\n{game.Output}");
            Thread.Sleep(50);
        }
        return To(path)[count - 1];
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext ctx;
            // A failure here, as when the listener is stopped, ends the loop; the listed failures
            // within one request are dropped below and the next is served.
            try { ctx = await listener.GetContextAsync(); } catch { return; }
            try
            {
                using var body = new MemoryStream();
                await ctx.Request.InputStream.CopyToAsync(body);
                var path = ctx.Request.Url!.AbsolutePath;
                // Recorded before the answer goes out, so a test that sees the game react to an
                // answer finds its request here.
                lock (requests) requests.Add(new Request(path, ctx.Request.ContentType, ctx.Request.Headers["sign"], body.ToArray()));
                bool known = answers.TryGetValue(path, out var answer);
                ctx.Response.StatusCode = known ? 200 : 404;
                await ctx.Response.OutputStream.WriteAsync(System.Text.Encoding.UTF8.GetBytes(answer ?? ""));
                ctx.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException or InvalidOperationException) { }
        }
    }

    public void Dispose() => LoopbackListener.Stop(listener);
}
