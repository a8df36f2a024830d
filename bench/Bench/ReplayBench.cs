using System.Diagnostics;
using OviGame;
using Tidecast.Engine;

namespace Tidecast.Bench;

/// <summary>
/// What recording a session costs a frame (time and managed bytes, with and without a recorder side by side, a finger
/// moving every frame so each frame writes a record), and how fast a recorded session replays headless, in times
/// real time, beside the balance simulator's speed.
/// </summary>
public static class ReplayBench
{
    public readonly record struct RecordingCost(double MicrosPerFrame, double AllocatedPerFrame, double WrittenPerFrame, double BareMicros,
        double RecordedMicros, double HeaviestMicros, double HeaviestRecordedMicros, int Frames);

    /// <param name="BootGameSeconds">Game time until the fishing scene was live (the boot waits on the sounds' worker).</param>
    /// <param name="BootWallSeconds">Wall time the replay took to get there.</param>
    public readonly record struct ReplaySpeed(double GameSeconds, double WallSeconds, double BootGameSeconds, double BootWallSeconds, int Rounds,
        string Verdict, double SimulatorSpeed)
    {
        /// <summary>Times real time once the scene is live, as the simulator counts (its boot is shared and not timed).</summary>
        public double SpeedAfterBoot => (GameSeconds - BootGameSeconds) / Math.Max(1e-9, WallSeconds - BootWallSeconds);
    }

    public static RecordingCost MeasureRecording(int frames = 300_000, int blocks = 10)
    {
        var root = Directory.CreateTempSubdirectory("tidecast-bench-recording").FullName;
        try
        {
            var bare = new HeadlessHost(data: new PersistentData(Path.Combine(root, "bare")));
            var recorded = new HeadlessHost(data: new PersistentData(Path.Combine(root, "recorded")));
            using var recorder = new SessionRecorder(recorded.Runtime, Path.Combine(root, "r" + ReplayFolder.Extension),
                new ReplayHeader("bench", 1, 1080, 1920, new Dictionary<string, string>(), []));
            // Warmed up, then measured in alternating blocks so that both see the same machine.
            Frames(bare, 5000);
            Frames(recorded, 5000);
            double bareTicks = 0, recordedTicks = 0, allocated = 0;
            long written0 = recorder.Length;
            for (int b = 0; b < blocks; b++)
            {
                bareTicks += Frames(bare, frames / blocks).Ticks;
                var (ticks, bytes) = Frames(recorded, frames / blocks);
                recordedTicks += ticks;
                allocated += bytes;
            }
            double written = recorder.Length - written0;
            double bareMicros = bareTicks / Stopwatch.Frequency * 1e6 / frames, recordedMicros = recordedTicks / Stopwatch.Frequency * 1e6 / frames;
            var (heavy, heavyRecorded) = HeaviestMoment(root);
            return new RecordingCost(recordedMicros - bareMicros, allocated / frames, written / frames, bareMicros, recordedMicros, heavy, heavyRecorded, frames);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    // A finger dragged across the screen, one step at a time.
    static (long Ticks, long Bytes) Frames(HeadlessHost host, int frames)
    {
        host.Runtime.MakeCurrent();
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            host.Input.Report(true, new System.Numerics.Vector2(i % 1000, 800));
            host.RunFrame(1f / 60);
        }
        return (Stopwatch.GetTimestamp() - t0, GC.GetAllocatedBytesForCurrentThread() - bytes0);
    }

    // The heaviest moment of a round with and without a recorder: the recorder's share of a real frame.
    static (double Bare, double Recorded) HeaviestMoment(string root, int frames = 240)
    {
        double Measure(bool record)
        {
            var host = new HeadlessHost(seed: 11, data: new PersistentData(Path.Combine(root, Guid.NewGuid().ToString("N"))));
            FishingFrameBench.PrepareHeaviestMoment(host.Runtime, host.Step);
            using var recorder = record
                ? new SessionRecorder(host.Runtime, Path.Combine(root, Guid.NewGuid().ToString("N") + ReplayFolder.Extension), new ReplayHeader("bench", 11, 1080, 1920, new Dictionary<string, string>(), []))
                : null;
            Frames(host, 120);
            return Frames(host, frames).Ticks / (double)Stopwatch.Frequency * 1e6 / frames;
        }
        Measure(true);
        double bare = Measure(false), recorded = Measure(true);
        return (bare, recorded);
    }

    /// <summary>Records a headless session of rounds played by taps, then replays it headless and times it.</summary>
    public static ReplaySpeed MeasureReplay(double gameMinutes = 4)
    {
        var root = Directory.CreateTempSubdirectory("tidecast-bench-replay").FullName;
        try
        {
            var (path, rounds) = RecordedRounds.Play(Path.Combine(root, "played"), gameMinutes);
            var file = ReplayFile.Load(path);
            double bootGame = -1, bootWall = 0;
            var wall = Stopwatch.StartNew();
            var verdict = HeadlessReplay.Play(file, runtime =>
            {
                if (bootGame >= 0 || FishingSceneManager.Instance == null) return;
                bootGame = runtime.Clock.TimeAsDouble;
                bootWall = wall.Elapsed.TotalSeconds;
            });
            // The verdict's own time starts once the game is set up; the boot's share is measured on this clock.
            bootWall -= wall.Elapsed.TotalSeconds - verdict.WallSeconds;
            double simulator = SimulatorSpeed();
            return new ReplaySpeed(verdict.GameSeconds, verdict.WallSeconds, Math.Max(0, bootGame), Math.Max(0, bootWall), rounds, verdict.Message, simulator);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    // The simulator's own figure: simulated seconds a wall second of one core, for a short run of one player.
    static double SimulatorSpeed()
    {
        var options = new Tidecast.Sim.SimOptions { Hours = 0.25, Runs = 1, Threads = 1, Quiet = true, Policies = ["cheapest"] };
        var records = Tidecast.Sim.SimRunner.Run(options, Tidecast.Sim.GameContent.Load());
        return records[0].Speed;
    }
}
