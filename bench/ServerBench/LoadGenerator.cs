using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text;
using Tidecast.Protocol;

namespace Tidecast.ServerBench;

/// <summary>
/// The clients, in a process of their own so that the server's allocations and memory are measured alone: concurrent
/// workers that each keep one request in flight for a fixed time, each request signed as the game signs it. The
/// process lives for the whole benchmark and takes one run per line on its input, so that no measured run pays for
/// a process start or for compiling the client.
/// </summary>
static class LoadGenerator
{
    /// <summary>The figures of one run; <see cref="CpuSeconds"/> is what the client process itself used.</summary>
    public sealed record Result(double RequestsPerSecond, double P50Ms, double P99Ms, long Requests, long Failures, double CpuSeconds)
    {
        public string ToLine() => string.Join(' ', new[] { RequestsPerSecond, P50Ms, P99Ms, Requests, Failures, CpuSeconds }.Select(v => v.ToString(CultureInfo.InvariantCulture)));

        public static Result Parse(string line)
        {
            var v = line.Split(' ').Select(x => double.Parse(x, CultureInfo.InvariantCulture)).ToArray();
            return new Result(v[0], v[1], v[2], (long)v[3], (long)v[4], v[5]);
        }
    }

    /// <summary>Arguments: workers, signing key. Each input line: base URL, endpoint (times, read, submit), seconds, index of the first player.</summary>
    public static async Task<int> RunAsync(string[] args)
    {
        int workers = int.Parse(args[0], CultureInfo.InvariantCulture);
        var signature = new RequestSignature(args[1]);
        var clients = new Dictionary<string, HttpClient>();
        while (Console.ReadLine() is { Length: > 0 } line)
        {
            var a = line.Split(' ');
            if (!clients.TryGetValue(a[0], out var http))
                clients[a[0]] = http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = workers, UseProxy = false })
                {
                    BaseAddress = new Uri(a[0]), Timeout = TimeSpan.FromSeconds(30),
                };
            var result = await RunOnceAsync(http, a[1], workers, double.Parse(a[2], CultureInfo.InvariantCulture), signature,
                int.Parse(a[3], CultureInfo.InvariantCulture));
            Console.WriteLine(result.ToLine());
        }
        foreach (var http in clients.Values) http.Dispose();
        return 0;
    }

    static async Task<Result> RunOnceAsync(HttpClient http, string endpoint, int workers, double seconds, RequestSignature signature, int firstPlayer)
    {
        var latencies = new List<double>[workers];
        long failures = 0;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var stop = Stopwatch.StartNew();
        var tasks = Enumerable.Range(0, workers).Select(w => Task.Run(async () =>
        {
            var mine = latencies[w] = new List<double>(1 << 16);
            var player = Players.Id(firstPlayer + w);
            // The players made before the run have their secrets; new ones get theirs on their first call, as the game does.
            string? secret = firstPlayer == 0 ? Players.Secret(w) : null;
            // A read's body and sign never change, so a client makes them once.
            var readBody = Encoding.UTF8.GetBytes(Players.Body(player, 0, ""));
            string readSign = signature.Sign(readBody);
            int version = 1;
            while (stop.Elapsed.TotalSeconds < seconds)
            {
                using var request = endpoint switch
                {
                    "times" => new HttpRequestMessage(HttpMethod.Get, "/times.php"),
                    "read" => Signed("/ReadData", readBody, readSign),
                    _ => Signed("/SubmitData", Players.Body(player, version, Players.Snapshot(version++)), signature),
                };
                if (secret != null && endpoint != "times") request.Headers.TryAddWithoutValidation(WireHeaders.PlayerSecret, secret);
                long start = Stopwatch.GetTimestamp();
                try
                {
                    using var response = await http.SendAsync(request);
                    if (response.Headers.TryGetValues(WireHeaders.PlayerSecret, out var issued)) secret = issued.First();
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
        double cpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
        var all = latencies.SelectMany(l => l).Order().ToArray();
        return new Result(all.Length / elapsed, Percentile(all, 0.50), Percentile(all, 0.99), all.Length, failures, cpuSeconds);
    }

    static HttpRequestMessage Signed(string path, string body, RequestSignature signature)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        return Signed(path, bytes, signature.Sign(bytes));
    }

    static HttpRequestMessage Signed(string path, byte[] body, string sign)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.TryAddWithoutValidation("Content-Type", "application/json;charset=utf-8");
        request.Headers.TryAddWithoutValidation("sign", sign);
        return request;
    }

    /// <summary>
    /// Needs ascending input. Ten values at 0.5 give index 5, the sixth; the Min keeps q = 1 inside
    /// the array.
    /// </summary>
    static double Percentile(double[] sorted, double q) => sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
}

/// <summary>The client process seen from the benchmark: one run at a time, its figures read back.</summary>
sealed class LoadProcess : IDisposable
{
    readonly Process process;

    public LoadProcess(int workers, string key)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") info.ArgumentList.Add(typeof(LoadGenerator).Assembly.Location);
        foreach (var a in new[] { "--load", workers.ToString(CultureInfo.InvariantCulture), key }) info.ArgumentList.Add(a);
        process = Process.Start(info)!;
    }

    public LoadGenerator.Result Run(string url, string endpoint, double seconds, int firstPlayer)
    {
        process.StandardInput.WriteLine(string.Join(' ', url, endpoint, seconds.ToString(CultureInfo.InvariantCulture), firstPlayer.ToString(CultureInfo.InvariantCulture)));
        process.StandardInput.Flush();
        string line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the client process ended");
        return LoadGenerator.Result.Parse(line.Trim());
    }

    public void Dispose()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(30_000)) process.Kill();
        process.Dispose();
    }
}
