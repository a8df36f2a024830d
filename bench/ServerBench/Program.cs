using System.Diagnostics;
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;
using Tidecast.Protocol;
using Tidecast.Server;
using Tidecast.Server.Players;
using Tidecast.Server.Storage;
using Tidecast.ServerBench;

// The game server under concurrent signed clients: requests per second and latency of the trivial /times.php, of
// ReadData and of SubmitData (every acknowledged write durable), side by side in one run, on SQLite and on PostgreSQL
// when it is installed. The servers run in this process, the clients in another, so the allocation and memory
// figures are the servers' own. Every endpoint of every store runs once unmeasured first (compiling, pools, caches),
// then the rounds alternate stores and endpoints, and each ratio is taken against the /times.php of the same store
// in the same round.
if (args is ["--load", .. var load]) return await LoadGenerator.RunAsync(load);

const int Workers = 64;
double seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 1.5;
int rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
Console.WriteLine($"Tidecast server benchmark: {Workers} concurrent clients, {rounds} rounds of {seconds:0.#} s per endpoint and store after one "
                  + $"unmeasured warm-up round, stores and endpoints alternating, {Environment.ProcessorCount} cores, load average {LoadAverage()}");
Console.WriteLine("figures are medians over the rounds (a ratio is taken against the same store's /times.php of the same round); the request");
Console.WriteLine("log line is formatted for every request and thrown away; rate limits are off and the limits per address too high to reach;");
Console.WriteLine("alloc is what the server allocated per request; the clients send their players' secrets as the game does");
Console.WriteLine();

var stores = new List<(string Name, string[] Args, Action Stop, Func<double> DatabaseCpu)>();
string sqliteFolder = Directory.CreateTempSubdirectory("tidecast-bench-").FullName;
// SQLite runs inside the server process: its processor time is the server's.
stores.Add(("sqlite", ["--data-dir", sqliteFolder], () => Directory.Delete(sqliteFolder, true), () => 0));
if (PostgresCluster.TryStart() is { } pg) stores.Add(("postgres", ["--Storage:Provider", "postgres", "--Storage:ConnectionString", pg.ConnectionString], pg.Stop, pg.CpuSeconds));
else Console.WriteLine("(PostgreSQL is not installed here: its rows are left out)");

var hosts = new List<ServerHost>();
try
{
    foreach (var (_, storeArgs, _, _) in stores)
    {
        var host = await ServerHost.CreateAsync(
            ["--urls", "http://127.0.0.1:0", "--Limits:PlayerPerMinute", "0", "--Limits:AddressPerMinute", "0", "--Limits:NewPlayersPerHour", "0", "--Limits:RefusedPerMinute", "0",
                // The connection and request limits per address are at work, but too high for one client machine to reach.
                "--Limits:ConnectionsPerAddress", "10000", "--Limits:RequestsPerAddress", "10000", .. storeArgs],
            builder =>
            {
                builder.Logging.ClearProviders();
                builder.Logging.AddProvider(new DiscardingLogger());
            });
        hosts.Add(host);
        await host.App.StartAsync();
        for (int w = 0; w < Workers; w++)
        {
            var player = new PlayerKey(Players.Id(w), PlayerSecrets.Digest(Players.Secret(w)));
            await host.Store.IssueSecretAsync(player.UserId, Players.GameId, player.SecretDigest, 0, () => true, CancellationToken.None);
            await host.Store.SubmitSaveAsync(new SaveUpload(player, Players.GameId, 1, Players.Snapshot(1), 0), CancellationToken.None);
        }
    }
    var urls = hosts.Select(h => h.Addresses.First()).ToArray();
    var endpoints = new[] { ("times", "/times.php", 0.0), ("read", "ReadData", 0.5), ("submit", "SubmitData", 0.1) };
    // Players of SubmitData are new in every run, so that each run's versions count up from 1 and are all accepted.
    static int SubmitPlayers(int run) => 1_000_000 + 10_000 * run;

    using var clients = new LoadProcess(Workers, RequestSignature.DefaultKey);
    for (int s = 0; s < stores.Count; s++)
        foreach (var (endpoint, _, _) in endpoints)
            clients.Run(urls[s], endpoint, seconds, endpoint == "submit" ? SubmitPlayers(rounds) : 0);

    // measured[store][endpoint][round]
    var measured = stores.Select(_ => endpoints.ToDictionary(e => e.Item1, _ => new Run[rounds])).ToArray();
    using var self = Process.GetCurrentProcess();
    for (int round = 0; round < rounds; round++)
        for (int k = 0; k < stores.Count; k++)
        {
            // Stores take turns going first, and the endpoints rotate, so no figure always runs right after the same neighbour.
            int s = round % 2 == 0 ? k : stores.Count - 1 - k;
            for (int e = 0; e < endpoints.Length; e++)
            {
                string endpoint = endpoints[(e + round) % endpoints.Length].Item1;
                GC.Collect();
                long allocated = GC.GetTotalAllocatedBytes(precise: true);
                self.Refresh();
                var cpu = self.TotalProcessorTime;
                double databaseCpu = stores[s].DatabaseCpu();
                var r = clients.Run(urls[s], endpoint, seconds, endpoint == "submit" ? SubmitPlayers(round) : 0);
                self.Refresh();
                double perRequest = 1e6 / Math.Max(1, r.Requests);
                measured[s][endpoint][round] = new Run(r, (GC.GetTotalAllocatedBytes(precise: true) - allocated) * 1e-6 * perRequest,
                    (self.TotalProcessorTime - cpu).TotalSeconds * perRequest, r.CpuSeconds * perRequest, (stores[s].DatabaseCpu() - databaseCpu) * perRequest);
            }
        }

    Console.WriteLine($"{"",-10} {"",-12} {"",9} {"",8} {"",8} {"",12} {"",7} {"processor µs/req",-20}");
    Console.WriteLine($"{"store",-10} {"endpoint",-12} {"req/s",9} {"p50 ms",8} {"p99 ms",8} {"alloc B/req",12} {"failed",7} {"server",6} {"client",6} {"db",6}  ratio to /times.php");
    for (int s = 0; s < stores.Count; s++)
        foreach (var (endpoint, label, target) in endpoints)
        {
            var runs = measured[s][endpoint];
            double Median(Func<Run, double> f) => runs.Select(f).Order().ElementAt(runs.Length / 2);
            var ratios = runs.Zip(measured[s]["times"], (r, t) => r.Result.RequestsPerSecond / t.Result.RequestsPerSecond).Order().ToArray();
            string ratio = endpoint == "times" ? "1" : $"{ratios[ratios.Length / 2]:0.00} (target {target:0.0#}; rounds {ratios[0]:0.00} to {ratios[^1]:0.00})";
            Console.WriteLine($"{stores[s].Name,-10} {label,-12} {Median(r => r.Result.RequestsPerSecond),9:0} {Median(r => r.Result.P50Ms),8:0.00} {Median(r => r.Result.P99Ms),8:0.00} "
                              + $"{Median(r => r.Allocated),12:0} {runs.Sum(r => r.Result.Failures),7} {Median(r => r.ServerCpu),6:0.0} {Median(r => r.ClientCpu),6:0.0} "
                              + $"{Median(r => r.DatabaseCpu),6:0.0}  {ratio}");
        }
    self.Refresh();
    Console.WriteLine();
    Console.WriteLine($"peak resident memory of the server process (both stores): {self.PeakWorkingSet64 / (1024.0 * 1024):0} MB; load average {LoadAverage()}");
}
finally
{
    foreach (var host in hosts)
    {
        await host.App.StopAsync();
        await host.DisposeAsync();
    }
    foreach (var s in stores) s.Stop();
}
return 0;

// The machine may be shared: the figures mean little without it.
static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

// Per request: bytes the server allocated, processor time of the server, of the clients and of the database's processes.
record Run(LoadGenerator.Result Result, double Allocated, double ServerCpu, double ClientCpu, double DatabaseCpu);
