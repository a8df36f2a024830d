/*
 * Keeps a fixed number of requests in flight for a set time and prints throughput and latency as
 * one line of text. RunAsync starts one task per worker; each builds a request, waits for the
 * answer, notes the time taken and goes round again, so a slower server is sent fewer requests.
 * The workers share the failure counter and an array in which each fills its own slot. Once all
 * have ended, the times are merged and sorted, and ToLine writes what Parse reads back in the
 * process that launched this one.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Tidecast.ServerBench;

/// <summary>
/// The clients, in a process of their own so that the server's allocations and memory are measured alone: concurrent
/// workers that each keep one request in flight for a fixed time, each request signed as the game signs it.
/// </summary>
static class LoadGenerator
{
    /// <summary>
    /// Requests includes the failed ones, and their times count in the percentiles too.
    /// </summary>
    public sealed record Result(double RequestsPerSecond, double P50Ms, double P99Ms, long Requests, long Failures)
    {
        /// <summary>
        /// The order of the fields is the contract with Parse. The invariant culture keeps the
        /// decimal point the same on both sides.
        /// </summary>
        public string ToLine() => string.Join(' ', new[] { RequestsPerSecond, P50Ms, P99Ms, Requests, Failures }.Select(v => v.ToString(CultureInfo.InvariantCulture)));

        public static Result Parse(string line)
        {
            var v = line.Split(' ').Select(x => double.Parse(x, CultureInfo.InvariantCulture)).ToArray();
            return new Result(v[0], v[1], v[2], (long)v[3], (long)v[4]);
        }
    }

    /// <summary>Arguments: base URL, endpoint (times, read, submit), workers, seconds, signing key, index of the first player.</summary>
    public static async Task<int> RunAsync(string[] args)
    {
        var baseUri = new Uri(args[0]);
        string endpoint = args[1];
        int workers = int.Parse(args[2], CultureInfo.InvariantCulture);
        double seconds = double.Parse(args[3], CultureInfo.InvariantCulture);
        string key = args[4];
        int firstPlayer = int.Parse(args[5], CultureInfo.InvariantCulture);
        // As many connections as workers, so no request has to queue in the client and have that
        // wait counted as latency.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = workers, UseProxy = false })
        {
            BaseAddress = baseUri, Timeout = TimeSpan.FromSeconds(30),
        };
        var latencies = new List<double>[workers];
        long failures = 0;
        var stop = Stopwatch.StartNew();
        var tasks = Enumerable.Range(0, workers).Select(w => Task.Run(async () =>
        {
            // Each worker adds only to its own list, so no lock is needed; the large starting
            // capacity keeps regrowth out of most of the run.
            var mine = latencies[w] = new List<double>(1 << 16);
            var player = Players.Id(firstPlayer + w);
            // A read's body and sign never change, so a client makes them once.
            var readBody = Encoding.UTF8.GetBytes(Players.Body(player, 0, ""));
            string readSign = Sign(readBody, key);
            int version = 1;
            // The clock is checked only between requests. One begun just before the end is
            // finished and counted, which is why the rate is later divided by the real elapsed
            // time.
            while (stop.Elapsed.TotalSeconds < seconds)
            {
                // Arguments are evaluated left to right, so the body and its snapshot carry the
                // same version before it goes up: 1 and 1, then 2 and 2.
                using var request = endpoint switch
                {
                    "times" => new HttpRequestMessage(HttpMethod.Get, "/times.php"),
                    "read" => Signed("/ReadData", readBody, readSign),
                    _ => Signed("/SubmitData", Players.Body(player, version, Players.Snapshot(version++)), key),
                };
                // Started after the request is built and signed, so that work lowers the request
                // rate but not the latency.
                long start = Stopwatch.GetTimestamp();
                try
                {
                    using var response = await http.SendAsync(request);
                    await response.Content.ReadAsByteArrayAsync();
                    if (response.StatusCode != HttpStatusCode.OK) Interlocked.Increment(ref failures);
                }
                catch (HttpRequestException)
                {
                    Interlocked.Increment(ref failures);
                }
                mine.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        })).ToArray();
        await Task.WhenAll(tasks);
        double elapsed = stop.Elapsed.TotalSeconds;
        var all = latencies.SelectMany(l => l).Order().ToArray();
        var result = new Result(all.Length / elapsed, Percentile(all, 0.50), Percentile(all, 0.99), all.Length, failures);
        Console.WriteLine(result.ToLine());
        return 0;
    }

    static HttpRequestMessage Signed(string path, string body, string key)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        return Signed(path, bytes, Sign(bytes, key));
    }

    static HttpRequestMessage Signed(string path, byte[] body, string sign)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.TryAddWithoutValidation("Content-Type", "application/json;charset=utf-8");
        request.Headers.TryAddWithoutValidation("sign", sign);
        return request;
    }

    /// <summary>
    /// The hash covers the exact bytes sent, followed by the key suffix, so the body must not be
    /// encoded again after signing.
    /// </summary>
    static string Sign(byte[] body, string key) => Convert.ToHexStringLower(MD5.HashData([.. body, .. Encoding.UTF8.GetBytes("|key=" + key)]));

    /// <summary>
    /// Needs ascending input. Ten values at 0.5 give index 5, the sixth; the Min keeps q = 1 inside
    /// the array.
    /// </summary>
    static double Percentile(double[] sorted, double q) => sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
}
