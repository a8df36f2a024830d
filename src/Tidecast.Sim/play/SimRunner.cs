/*
 * Worker threads claim specs from a shared counter until none are left, so a long run holds up
 * only its own thread, and the caller blocks until they finish.
 */
namespace Tidecast.Sim;

/// <summary>Plays every (policy, seed) run, as many at once as there are threads; each run stays on one thread.</summary>
public static class SimRunner
{
    public static List<RunRecord> Run(SimOptions options, GameContent content, Action<RunRecord>? finished = null)
    {
        LogWatch.Install();
        string dataRoot = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        var specs = new List<(string Policy, int Seed)>();
        foreach (var policy in options.Policies)
            for (int k = 0; k < options.Runs; k++) specs.Add((policy, options.Seed + k));

        // Each slot is written only by the thread that claimed its index, so results keep the
        // order of the specs, not of finishing.
        var records = new RunRecord?[specs.Count];
        // Increment returns the new value, so starting at -1 makes the first claim 0.
        int next = -1;
        var gate = new object();
        var threads = new List<Thread>();
        for (int t = 0; t < Math.Min(options.Threads, specs.Count); t++)
        {
            var thread = new Thread(() =>
            {
                for (int i; (i = Interlocked.Increment(ref next)) < specs.Count;)
                {
                    var record = new PlayerRun(specs[i].Policy, specs[i].Seed, options, content.Clips, dataRoot).Play();
                    records[i] = record;
                    // The callback runs on the worker thread, one call at a time.
                    lock (gate) finished?.Invoke(record);
                }
            }, 16 * 1024 * 1024) { IsBackground = true, Name = "player " + t };
            thread.Start();
            threads.Add(thread);
        }
        foreach (var thread in threads) thread.Join();
        return records.Select(r => r!).ToList();
    }
}
