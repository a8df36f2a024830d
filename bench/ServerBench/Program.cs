/*
 * Plays two roles, chosen by the first argument. With --load it is the client process and ends
 * with LoadGenerator's exit code. Otherwise it hosts the server once per store, seeds one save per
 * worker, and calls Load, which starts this same program as the client and parses the line it
 * prints. Each round measures every endpoint in turn, and the table rows are worked out after the
 * last round. The stores list carries each store's server arguments and its clean-up, which runs
 * in the finally block.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;
using Tidecast.Server;
using Tidecast.Server.Storage;
using Tidecast.ServerBench;

// The game server under concurrent signed clients: requests per second and latency of the trivial /times.php, of
// ReadData and of SubmitData (every acknowledged write durable), side by side in one run, on SQLite and on PostgreSQL
// when it is installed. The server runs in this process, the clients in another, so the allocation and memory
// figures are the server's own.
if (args is ["--load", .. var load]) return await LoadGenerator.RunAsync(load);

const int Workers = 64;
double seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 1.5;
int rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
Console.WriteLine($"Tidecast server benchmark: {Workers} concurrent clients, {rounds} rounds of {seconds:0.#} s per endpoint, the endpoints alternating, {Environment.ProcessorCount} cores");
Console.WriteLine("figures are medians over the rounds (a ratio is taken within each round); the request log line is formatted for every");
Console.WriteLine("request and thrown away; rate limits are off; alloc is what the server allocated per request");
Console.WriteLine();
Console.WriteLine($"{"store",-10} {"endpoint",-12} {"req/s",9} {"p50 ms",8} {"p99 ms",8} {"alloc B/req",12} {"failed",7}  ratio to /times.php");

var stores = new List<(string Name, string[] Args, Action Stop)>();
string sqliteFolder = Directory.CreateTempSubdirectory("tidecast-bench-").FullName;
stores.Add(("sqlite", ["--data-dir", sqliteFolder], () => Directory.Delete(sqliteFolder, true)));
if (PostgresCluster.TryStart() is { } pg) stores.Add(("postgres", ["--Storage:Provider", "postgres", "--Storage:ConnectionString", pg.ConnectionString], pg.Stop));
else Console.WriteLine("(PostgreSQL is not installed here: its rows are left out)");

try
{
    foreach (var (name, storeArgs, _) in stores)
    {
        await using var host = await ServerHost.CreateAsync(
            ["--urls", "http://127.0.0.1:0", "--Limits:PlayerPerMinute", "0", "--Limits:AddressPerMinute", "0", .. storeArgs],
            builder =>
            {
                builder.Logging.ClearProviders();
                builder.Logging.AddProvider(new DiscardingLogger());
            });
        await host.App.StartAsync();
        // Port 0 lets the system pick a free port, so the address is known only after the start.
        string url = host.Addresses.First();
        // These are the ids the read clients use, as their first player is 0, so every read has a
        // save to find.
        for (int w = 0; w < Workers; w++)
            await host.Store.SubmitSaveAsync(new SaveUpload(Players.Id(w), Players.GameId, 1, Players.Snapshot(1), 0), CancellationToken.None);

        // The last value is the target ratio; it is only printed, and missing it does not change
        // the exit code.
        var endpoints = new[] { ("times", "/times.php", 0.0), ("read", "ReadData", 0.5), ("submit", "SubmitData", 0.1) };
        int storeIndex = stores.FindIndex(s => s.Name == name);
        // Players of SubmitData are new in every run, so that each run's versions count up from 1 and are all accepted.
        int SubmitPlayers(int run) => 1_000_000 * (1 + storeIndex) + 10_000 * run;
        // One second per endpoint as a warm-up, with the result thrown away.
        foreach (var (endpoint, _, _) in endpoints) Load(url, endpoint, 1, endpoint == "submit" ? SubmitPlayers(99) : 0);

        var measured = endpoints.ToDictionary(e => e.Item1, _ => new List<(LoadGenerator.Result Result, double Allocated)>());
        for (int round = 0; round < rounds; round++)
            foreach (var (endpoint, _, _) in endpoints)
            {
                // Clears what the previous run left behind, so that its garbage is not collected
                // at this run's expense.
                GC.Collect();
                long allocated = GC.GetTotalAllocatedBytes(precise: true);
                var r = Load(url, endpoint, seconds, endpoint == "submit" ? SubmitPlayers(round) : 0);
                // The counter only grows, so the difference is this run's share. The Max avoids a
                // division by zero when no request was made.
                measured[endpoint].Add((r, (GC.GetTotalAllocatedBytes(precise: true) - allocated) / (double)Math.Max(1, r.Requests)));
            }
        foreach (var (endpoint, label, target) in endpoints)
        {
            var runs = measured[endpoint];
            double Median(Func<(LoadGenerator.Result Result, double Allocated), double> f) => runs.Select(f).Order().ElementAt(runs.Count / 2);
            // Both lists gain one entry per round, so Zip pairs runs of the same round: 3000
            // against 6000 requests per second gives 0.50. Sorting puts the median in the middle
            // and the extremes at the ends.
            var ratios = runs.Zip(measured["times"], (r, t) => r.Result.RequestsPerSecond / t.Result.RequestsPerSecond).Order().ToArray();
            string ratio = endpoint == "times" ? "1" : $"{ratios[ratios.Length / 2]:0.00} (target {target:0.0#}; rounds {ratios[0]:0.00} to {ratios[^1]:0.00})";
            Console.WriteLine($"{name,-10} {label,-12} {Median(r => r.Result.RequestsPerSecond),9:0} {Median(r => r.Result.P50Ms),8:0.00} {Median(r => r.Result.P99Ms),8:0.00} "
                              + $"{Median(r => r.Allocated),12:0} {runs.Sum(r => r.Result.Failures),7}  {ratio}");
        }
        await host.App.StopAsync();
    }
    // The peak belongs to the whole process, so it covers all the stores together.
    using var self = Process.GetCurrentProcess();
    Console.WriteLine();
    Console.WriteLine($"peak resident memory of the server process: {self.PeakWorkingSet64 / (1024.0 * 1024):0} MB");
}
finally
{
    // Each host is disposed inside the loop, so no server still uses a store when it is removed.
    foreach (var s in stores) s.Stop();
}
return 0;

static LoadGenerator.Result Load(string url, string endpoint, double seconds, int firstPlayer)
{
    var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
    // When started through the dotnet host, the process path is dotnet itself, which needs the
    // assembly as its first argument.
    if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") info.ArgumentList.Add(typeof(LoadGenerator).Assembly.Location);
    foreach (var a in new[] { "--load", url, endpoint, Workers.ToString(CultureInfo.InvariantCulture), seconds.ToString(CultureInfo.InvariantCulture),
                 ServerSettings.DefaultSignKey, firstPlayer.ToString(CultureInfo.InvariantCulture) })
        info.ArgumentList.Add(a);
    using var p = Process.Start(info)!;
    // Reads to the end before waiting, since a child blocked on a full pipe would never exit. The
    // Trim drops the final line break, so the last piece of the split is the result line.
    string line = p.StandardOutput.ReadToEnd().Trim();
    p.WaitForExit();
    return LoadGenerator.Result.Parse(line.Split('\n')[^1]);
}
