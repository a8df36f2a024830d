using System.Diagnostics;
using Tidecast.Engine;
using Tidecast.Engine.Raylib;

namespace Tidecast.Bench;

/// <summary>
/// The heaviest moment of a round drawn in the real window (deepest line, golden round, the band's fish awake),
/// against a bare Raylib loop that draws as many 64×64 sprites as the scene drew pictures, in the same window.
/// </summary>
static class FishingWindowBench
{
    public readonly record struct Result(double EngineMs, double BareMs, int Sprites, int Frames)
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
            int sprites = CountPictures(host.Runtime);
            using var bare = new WindowFrameBench.BareLoop(sprites);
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
            return new Result(WindowFrameBench.Median(engineTimes), WindowFrameBench.Median(bareTimes), sprites, frames * rounds);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>Pictures the scene draws in a frame: sprites, skeleton parts, particles, lines and interface images.</summary>
    static int CountPictures(Runtime runtime)
    {
        var drawers = new List<WorldDrawer>();
        WorldDrawer.CollectVisible(runtime, drawers);
        int n = 0;
        foreach (var d in drawers)
            n += d switch
            {
                SkeletonAnimation sk => sk.DrawItems.Length,
                ParticleSystem p => p.ParticleCount,
                _ => 1,
            };
        var graphics = new List<Graphic>();
        foreach (var canvas in EventSystem.Of(runtime).Canvases)
        {
            canvas.CollectGraphics(graphics);
            foreach (var g in graphics) if (g is Image) n++;
            graphics.Clear();
        }
        return n;
    }
}
