/*
 * Runs the benchmark groups named on the command line, or the whole set when none is named, and
 * prints their figures to the console. Main first serves two special calls, the bare floor loop
 * that ProcessorBench starts as a child process and a comparison of two picture files, and then
 * runs the wanted groups one after another. Most group methods only format what a bench class
 * returns, and a null result there means that no display was found. Fill does its own work: it
 * drives live games, takes pictures and compares them.
 */
using System.Globalization;
using Tidecast.Engine.Raylib;

namespace Tidecast.Bench;

public static class Program
{
    /// <summary>
    /// One frame at 60 a second is 16,666.7 µs, so the 3 % target used below allows about 500 µs.
    /// </summary>
    const double FrameBudgetMicros = 1_000_000 / 60.0;

    /// <param name="args">Which groups to run (headless, window, memory); all of them when none is named.</param>
    public static int Main(string[] args)
    {
        // This comes before the first output and setting, because the child process is there only
        // to run the loop and be measured.
        if (args.Length == 1 && args[0] == FloorLoop.Argument) return FloorLoop.Run();
        // The exit code is 0 however far apart the pictures are; the result is only in the printed
        // line. Pictures of different sizes give a mean of NaN, a maximum of 255 and a share of 1.
        if (args.Length == 3 && args[0] == "--compare")
        {
            var d = PictureDifference.Between(args[1], args[2]);
            Console.WriteLine($"mean {d.Mean:F3} max {d.Max} differing {d.DifferingShare:P2}");
            return 0;
        }
        // Set before the first figure is formatted, so that the tables show the same decimal point
        // on each machine.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Tidecast.Engine.Log.ConsoleEnabled = false;
        Console.WriteLine("Tidecast benchmarks (one run, figures side by side)");
        Console.WriteLine();
        // Names must match exactly, case included. The groups run in the order below, not in that
        // of the arguments, and an unknown name is passed over in silence.
        bool Wanted(string group) => args.Length == 0 || args.Contains(group);

        if (Wanted("headless")) Headless();
        if (Wanted("window")) Window();
        if (Wanted("memory")) Memory();
        if (Wanted("fill")) Fill();
        if (Wanted("cpu")) Processor();
        if (Wanted("replay")) Replay();
        return 0;
    }

    static void Memory()
    {
        // The load average is read before the runs start, so it shows how busy the machine was
        // without them.
        Console.WriteLine($"memory of the real program, 540×960 window (load average {LoadAverage()}):");
        var m = MemoryBench.Run();
        // The pattern both tests the nullable result and unwraps it into r.
        if (m is not { } r)
        {
            Console.WriteLine("  skipped: no display (run under xvfb-run)");
            return;
        }
        var (g, d) = (r.Game, r.Demo);
        Console.WriteLine($"  medians of {r.Runs} runs each     game        --demo");
        Console.WriteLine($"  peak resident memory   {g.PeakResidentMB,8:F1} MB {d.PeakResidentMB,8:F1} MB   (boot, 5 s at the home screen, one round; target <= 300 MB)");
        Console.WriteLine($"  large-object heap      {g.LohAfterBootMB,8:F1} MB {d.LohAfterBootMB,8:F1} MB   (after boot, garbage included; target <= 64 MB)");
        Console.WriteLine($"  GC committed           {g.GcCommittedAfterBootMB,8:F1} MB {d.GcCommittedAfterBootMB,8:F1} MB   (after boot)");
        Console.WriteLine($"  resident after boot    {g.ResidentAfterBootMB,8:F1} MB {d.ResidentAfterBootMB,8:F1} MB");
        Console.WriteLine($"  boot                   {g.BootSeconds,8:F2} s  {d.BootSeconds,8:F2} s    (process start to the first frame of the live scene)");
        Console.WriteLine($"  allocated, idle        {g.IdleBytesPerSecond,8:F0} B/s {d.IdleBytesPerSecond,7:F0} B/s  (5 s at the home screen; target < 1 KB/s)");
        // The round's figures can be missing; they then print as NaN instead of stopping the
        // table. The demo has no round, hence the single column.
        Console.WriteLine($"  allocated, one round   {g.RoundBytesPerSecond ?? double.NaN,8:F0} B/s              (cast to catch, {g.RoundSeconds ?? double.NaN:F1} s, the first round of the run)");
        Console.WriteLine();
    }

    /// <summary>
    /// The load average is printed before and after, because the cases take more than three minutes
    /// together and other work may start meanwhile.
    /// </summary>
    static void Processor()
    {
        Console.WriteLine($"processor time of the real program, 540×960 window, Xvfb + llvmpipe (load average {LoadAverage()}):");
        var figures = ProcessorBench.Run();
        if (figures == null)
        {
            Console.WriteLine("  skipped: no display (run under xvfb-run)");
            return;
        }
        Console.WriteLine("  case                           cores   peak resident");
        foreach (var f in figures)
            Console.WriteLine($"  {f.Name,-28} {f.Cores,7:F3} {f.PeakResidentMB,9:F1} MB   ({f.Note})");
        Console.WriteLine($"  (load average {LoadAverage()} at the end)");
        Console.WriteLine();
    }

    static void Fill()
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.WriteLine("fill census skipped: no display (run under xvfb-run)");
            return;
        }
        // The block closes this game before the two sessions below open theirs.
        using (var game = new LiveGame())
        {
            game.ToHomeScreen(5);
            var home = game.LogFrame();
            Report("home screen, idle", home, game.Host);
            // SentShare is asked right after the report, so it speaks of the frame following the
            // logged one.
            Console.WriteLine($"  drawn again in the next frame: {game.SentShare():P1} of the window");
            game.Cast(4);
            var round = game.LogFrame();
            Report("a round, hook in the water", round, game.Host);
            Console.WriteLine($"  drawn again in the next frame: {game.SentShare():P1} of the window");
        }

        // The same session twice, with the window's shortcuts (what cannot change the picture left out, gradients drawn
        // from their rows' colours) and without them (every quad of every frame, every picture from its texture): the
        // pictures must agree.
        var dir = Directory.CreateTempSubdirectory("tidecast-pictures").FullName;
        try
        {
            // The names give the seconds at which the pictures are taken. Between two of them lie
            // 119 frames and the picture itself, counted as one more: 120 frames, or 2 s at 60 a
            // second, lead from home-3s to home-5s.
            var moments = new[] { "home-3s", "home-5s", "round-2s", "round-4s", "round-6s" };
            var roundCost = new Dictionary<bool, double>();
            // Both passes must make the same calls in the same order. A step added to one alone
            // would shift its later pictures, and the comparison would then show movement instead
            // of drawing differences.
            foreach (bool skipping in new[] { true, false })
            {
                using var session = new LiveGame(shortcuts: skipping);
                // Gives names such as home-3s-skipping.png and home-3s-every.png; the comparison
                // loop further down builds the same names again, so the two places must change
                // together.
                string P(string m) => Path.Combine(dir, $"{m}-{(skipping ? "skipping" : "every")}.png");
                session.ToHomeScreen(3);
                session.Picture(P(moments[0]));
                session.Frames(119);
                session.Picture(P(moments[1]));
                session.Cast(2);
                session.Picture(P(moments[2]));
                // Processor time of the whole process (the renderer's threads too) per frame of the round, frames unpaced.
                var self = System.Diagnostics.Process.GetCurrentProcess();
                // Read after the round-2s picture, so that neither the boot nor the cast counts.
                var cpu0 = self.TotalProcessorTime;
                session.Frames(119);
                session.Picture(P(moments[3]));
                session.Frames(119);
                self.Refresh();
                // The divisor is 119 + 1 + 119, with the picture in the middle taken as one frame;
                // 478 ms would give 2.00 ms a frame. That picture's cost is included in both
                // sessions alike, while the last picture is taken after the reading. A change to
                // the frame counts above must be carried over here.
                roundCost[skipping] = (self.TotalProcessorTime - cpu0).TotalMilliseconds / 239;
                session.Picture(P(moments[4]));
            }
            Console.WriteLine($"processor per frame of the round, frames unpaced: {roundCost[true]:F2} ms with the shortcuts, {roundCost[false]:F2} ms without (load average {LoadAverage()})");
            Console.WriteLine("pictures with the window's shortcuts against every quad drawn from its texture (mean difference per channel of 255, largest, pixels differing):");
            foreach (var m in moments)
            {
                // Nothing is enforced here: a mean and maximum of 0 say that the pictures agree,
                // and other values are only printed for the reader to judge.
                var d = PictureDifference.Between(Path.Combine(dir, $"{m}-skipping.png"), Path.Combine(dir, $"{m}-every.png"));
                Console.WriteLine($"  {m,-10} {d.Mean,8:F3} {d.Max,5} {d.DifferingShare,9:P3}");
            }
            Console.WriteLine();
        }
        finally { Directory.Delete(dir, true); }

        // Pixels are given as multiples of the game area: a source covering 259,200 pixels of a
        // 518,400-pixel area prints 0.500, and overlapping quads can take a value above 1.
        static void Report(string what, DrawCallLog log, RaylibHost host)
        {
            var c = new FillCensus(log, host.GameArea, host.GameArea.Bottom);
            Console.WriteLine($"fill of one frame, {what}: {c.Quads} quads, {c.Layers} cover half the area or more, covered pixels {c.Overdraw:F2} × the area");
            // Setting the FILL_ORDER environment variable adds the census's Order list, without a
            // limit on its rows.
            if (Environment.GetEnvironmentVariable("FILL_ORDER") != null)
                foreach (var s in c.Order) Console.WriteLine($"    {s.Name,-32} {s.Quads,5} quads {s.Pixels / c.AreaPixels,7:F3} × area");
            // At most 14 sources are listed, so the rows need not add up to the totals above.
            foreach (var s in c.Sources.Take(14))
                Console.WriteLine($"  {s.Name,-32} {s.Quads,5} quads {s.Pixels / c.AreaPixels,7:F3} × area");
            Console.WriteLine();
        }
    }

    /// <summary>
    /// The first field of /proc/loadavg is the average over the last minute. Where the file does
    /// not exist, the read fails with an IOException and the text becomes "unknown".
    /// </summary>
    static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "unknown"; }
    }

    /// <summary>
    /// Needs no display, so it has no skipped case. The percentage sets the logic time against one
    /// frame: 250 µs print as 1.50 %.
    /// </summary>
    static void Headless()
    {
        var h = HeadlessFrameBench.Run();
        Console.WriteLine($"headless swarm ({SwarmScene.Count} objects, tweens, sequences), {h.Frames} frames after warm-up:");
        Console.WriteLine($"  logic per frame      {h.MicrosPerFrame,10:F1} µs   ({h.MicrosPerFrame / FrameBudgetMicros * 100:F2} % of a 16.7 ms frame; target < 3 %)");
        Console.WriteLine($"  allocated per frame  {h.BytesPerFrame,10:F1} B    (target 0)");
        Console.WriteLine();

        var f = FishingFrameBench.Run();
        Console.WriteLine($"headless fishing, heaviest moment ({f.SeaFish} fish in the sea, {f.ActiveFish} awake; deepest line, golden round), {f.Frames} frames:");
        Console.WriteLine($"  logic per frame      {f.MicrosPerFrame,10:F1} µs   ({f.MicrosPerFrame / FrameBudgetMicros * 100:F2} % of a 16.7 ms frame; target < 3 %)");
        Console.WriteLine($"  allocated per frame  {f.BytesPerFrame,10:F1} B    (target 0)");
        Console.WriteLine($"  while catching       {f.MicrosPerFrameCatching,10:F1} µs, {f.BytesPerFrameCatching:F1} B per frame");
        Console.WriteLine();
        LoopListFlingBench.Report(FrameBudgetMicros);
    }

    static void Replay()
    {
        // The cost per frame is the recorded time minus the bare time, both measured in
        // alternating blocks; since it is a difference, noise can push a very small cost below
        // zero.
        var r = ReplayBench.MeasureRecording();
        Console.WriteLine($"recording a session, a finger moving every frame (so every frame writes a record), {r.Frames} frames:");
        Console.WriteLine($"  recording per frame  {r.MicrosPerFrame,10:F3} µs   (a bare frame {r.BareMicros:F3} µs, recorded {r.RecordedMicros:F3} µs)");
        Console.WriteLine($"  allocated per frame  {r.AllocatedPerFrame,10:F3} B    (target 0)");
        Console.WriteLine($"  written per frame    {r.WrittenPerFrame,10:F1} B    (frames that change nothing are counted, not written)");
        Console.WriteLine($"  heaviest fishing     {r.HeaviestMicros,10:F1} µs a frame, recorded {r.HeaviestRecordedMicros:F1} µs");
        var s = ReplayBench.MeasureReplay();
        Console.WriteLine($"replaying headless a recorded session of {s.Rounds} rounds at 60 fps:");
        // The factor is game time over wall time: 240 s of game replayed in 2 s print as 120. The
        // next row takes the boot out of both times, which makes it the one to hold against the
        // simulator.
        Console.WriteLine($"  replay               {s.GameSeconds / s.WallSeconds,10:F0} × real time   ({s.GameSeconds:F0} s of game in {s.WallSeconds:F2} s, boot included: {s.Verdict})");
        Console.WriteLine($"  after the boot       {s.SpeedAfterBoot,10:F0} × real time   (the boot: {s.BootGameSeconds:F1} s of game in {s.BootWallSeconds:F2} s)");
        Console.WriteLine($"  balance simulator    {s.SimulatorSpeed,10:F0} × real time   (one player, one core: the bot's frames out of the water are 0.1 s long)");
        Console.WriteLine();
    }

    static void Window()
    {
        Console.WriteLine($"(load average {LoadAverage()})");
        var w = WindowFrameBench.Run();
        if (w is { } r)
        {
            Console.WriteLine($"window swarm ({SwarmScene.Count} rotating sprites, Xvfb + llvmpipe), {r.Frames} frames after warm-up:");
            Console.WriteLine($"  engine frame         {r.EngineMs,10:F2} ms");
            Console.WriteLine($"  bare Raylib frame    {r.BareMs,10:F2} ms");
            Console.WriteLine($"  ratio                {r.Ratio,10:F2}      (target <= 1.10)");
        }
        else Console.WriteLine("window benchmark skipped: no display (run under xvfb-run)");
        Console.WriteLine();

        // Without a display this result is null as well, and nothing more is said, because the
        // swarm part above has already reported the skip.
        var fw = FishingWindowBench.Run();
        if (fw is { } q)
        {
            Console.WriteLine($"window fishing, heaviest moment, {q.Frames} frames:");
            Console.WriteLine($"  engine frame         {q.EngineMs,10:F2} ms");
            Console.WriteLine($"  bare Raylib frame    {q.BareMs,10:F2} ms   (the engine's {q.Calls} calls replayed: {q.Sprites} DrawTexturePro, the rest rlgl quads, scissors, clears)");
            Console.WriteLine($"  pictures differ by   {q.PictureDifference,10:F2}      (mean per channel of 255: the replay draws what the engine drew)");
            Console.WriteLine($"  ratio                {q.Ratio,10:F2}      (target <= 1.10)");
        }
        Console.WriteLine();
    }
}
