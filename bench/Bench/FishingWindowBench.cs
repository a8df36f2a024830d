using System.Diagnostics;
using Tidecast.Engine;
using Tidecast.Engine.Raylib;

namespace Tidecast.Bench;

/// <summary>
/// The heaviest moment of a round drawn in the real window (deepest line, golden round, the band's fish awake),
/// against a bare Raylib loop that replays, every frame, the exact draw calls the engine made for one frame of that
/// moment — so the ratio is what the engine costs on top of the drawing itself.
/// </summary>
static class FishingWindowBench
{
    public readonly record struct Result(double EngineMs, double BareMs, int Calls, int Sprites, double PictureDifference, int Frames)
    {
        public double Ratio => EngineMs / BareMs;
    }

    public static Result? Run(int warmup = 60, int frames = 150, int rounds = 5)
    {
        if (!DisplayCheck.HasDisplay()) return null;
        var dir = Directory.CreateTempSubdirectory("tidecast-bench").FullName;
        try
        {
            using var host = new RaylibHost(new RaylibHostOptions
            {
                Data = new PersistentData(dir),
                Seed = 11,
                WindowSize = new WindowSize(540, 960),
                RememberWindowSize = false,
                TargetFps = 0,
                FixedStep = 1f / 60f,
                EnableAudio = false,
            });
            TextMetrics.Measurer = new UiTextMeasurer(host.Text);
            var renderer = new SceneRenderer(host.Runtime);
            host.DrawWorld = renderer.DrawWorld;
            host.DrawUi = renderer.DrawUi;
            FishingArt.Register();
            var (_, fishes, _) = FishingFrameBench.PrepareHeaviestMoment(host.Runtime, () => host.RunFrame());
            // steady frames: everything swims, nothing is caught, so the moment lasts
            fishes.HookTransform.SceneObject.GetComponent<BoxTrigger>()!.Enabled = false;
            for (int i = 0; i < warmup; i++) host.RunFrame();
            var log = new DrawCallLog();
            host.Draw.Log = log;
            string enginePicture = Path.Combine(dir, "engine.png");
            host.SaveScreenshot(enginePicture);
            host.RunFrame();
            host.Draw.Log = null;
            var bare = new DrawCallReplay(log);
            double difference = Difference(enginePicture, bare.CaptureFrame());
            bare.Frames(warmup);

            var engineTimes = new List<double>();
            var bareTimes = new List<double>();
            for (int r = 0; r < rounds; r++)
            {
                var sw = Stopwatch.StartNew();
                for (int i = 0; i < frames; i++) host.RunFrame();
                engineTimes.Add(sw.Elapsed.TotalMilliseconds / frames);
                bareTimes.Add(bare.Frames(frames));
            }
            return new Result(WindowFrameBench.Median(engineTimes), WindowFrameBench.Median(bareTimes), bare.Calls, bare.Sprites,
                difference, frames * rounds);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>The mean difference per colour channel (0..255) between the engine's picture and the replayed one.</summary>
    static double Difference(string enginePicture, Raylib_cs.Image replayed)
    {
        var engine = Raylib_cs.Raylib.LoadImage(enginePicture);
        try { return PictureDifference.Between(ref engine, ref replayed).Mean; }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(engine);
            Raylib_cs.Raylib.UnloadImage(replayed);
        }
    }
}
