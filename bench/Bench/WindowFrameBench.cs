/*
 * Measures what the engine adds to a rendered frame by timing it against a hand-written Raylib
 * loop in the same window. Run opens the host, fills it with the swarm and builds a BareLoop, then
 * lets the two draw in turns and returns the median of each. Both use the picture from Disc, so
 * they differ in how the sprites are moved and drawn, not in the texture's content.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tidecast.Engine;
using Tidecast.Engine.Raylib;
using Color = Tidecast.Engine.Color;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Bench;

/// <summary>
/// Rendered frame time in a real window: the engine drawing the swarm through its scene renderer, against a bare
/// Raylib loop that draws the same number of rotated 64×64 sprites in the same window. The two sides alternate in
/// rounds and each keeps its median, so a busy machine skews both alike.
/// </summary>
static class WindowFrameBench
{
    /// <summary>
    /// Frames is the count measured on each side, 200 × 7 = 1400 by default, without the warm-up.
    /// </summary>
    public readonly record struct Result(double EngineMs, double BareMs, int Frames)
    {
        public double Ratio => EngineMs / BareMs;
    }

    const int Width = 540, Height = 960;

    public static Result? Run(int warmup = 60, int frames = 200, int rounds = 7)
    {
        if (!DisplayCheck.HasDisplay()) return null;
        var dir = Directory.CreateTempSubdirectory("tidecast-bench").FullName;
        try
        {
            // No frame cap is asked for, since waiting for a frame's turn would be timed on both
            // sides and pull the ratio towards 1.
            using var host = new RaylibHost(new RaylibHostOptions
            {
                Data = new PersistentData(dir),
                WindowSize = new WindowSize(Width, Height),
                RememberWindowSize = false,
                TargetFps = 0,
                FixedStep = 1f / 60f,
                EnableAudio = false,
            });
            var renderer = new SceneRenderer(host.Runtime);
            host.DrawWorld = renderer.DrawWorld;
            host.DrawUi = renderer.DrawUi;
            var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            var sprite = new Sprite("bench_disc", 64, 64, Disc) { PixelsPerUnit = 100 };
            foreach (var o in SwarmScene.Build()) o.AddComponent<SpriteDrawer>().Sprite = sprite;
            // Built after the host, because loading a texture needs the window's graphics context.
            var bare = new BareLoop();

            for (int i = 0; i < warmup; i++) host.RunFrame();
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
            // Unloads the texture while the window is still open; the host is disposed only on
            // leaving the block.
            bare.Dispose();
            return new Result(Median(engineTimes), Median(bareTimes), frames * rounds);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Sorts the caller's list in place. Seven values give the one at index 3, an even count gives
    /// the upper of the middle two, and an empty list throws.
    /// </summary>
    internal static double Median(List<double> v)
    {
        v.Sort();
        return v[v.Count / 2];
    }

    static RgbaImage Disc()
    {
        var img = new RgbaImage(64, 64);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                // The centre is 31.5 because pixels run from 0 to 63. Alpha is 32 - d held to
                // 0..1: opaque up to d = 31, half at 31.5 and clear from 32, which gives a soft
                // edge one pixel wide.
                float d = MathF.Sqrt((x - 31.5f) * (x - 31.5f) + (y - 31.5f) * (y - 31.5f));
                img.SetPixel(x, y, new Color(1f, 0.6f + x / 200f, 0.3f, Math.Clamp(32 - d, 0, 1)));
            }
        return img;
    }

    /// <summary>The same work written straight against Raylib: move, turn and draw 500 textured quads a frame.</summary>
    sealed class BareLoop : IDisposable
    {
        readonly Texture2D tex;
        readonly Vector2[] pos;
        readonly float[] angle;
        /// <summary>
        /// Runs on across calls to Frames, so the pulsing continues where the last round stopped.
        /// </summary>
        int frame;

        public unsafe BareLoop()
        {
            pos = new Vector2[SwarmScene.Count];
            angle = new float[SwarmScene.Count];
            var disc = Disc();
            // The managed pixels stay pinned while Raylib reads them through the raw pointer. They
            // belong to the array, so the image is not unloaded.
            fixed (byte* p = disc.Pixels)
            {
                var img = new Raylib_cs.Image { Data = p, Width = 64, Height = 64, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                tex = RL.LoadTextureFromImage(img);
            }
            RL.SetTextureFilter(tex, TextureFilter.Bilinear);
            // A grid of 25 columns and 20 rows: sprite 26 is in column 1, row 1, at (31.6, 66).
            for (int i = 0; i < pos.Length; i++) pos[i] = new Vector2((i % 25) * 21.6f + 10, (i / 25 % 20) * 46f + 20);
        }

        public double Frames(int count)
        {
            var src = new Rectangle(0, 0, 64, 64);
            var sw = Stopwatch.StartNew();
            for (int f = 0; f < count; f++, frame++)
            {
                for (int i = 0; i < pos.Length; i++)
                {
                    // Wraps at the right edge: 539 + 1.2 becomes 0.2.
                    pos[i].X = (pos[i].X + 1.2f) % Width;
                    angle[i] += 0.8f;
                }
                RL.BeginDrawing();
                RL.ClearBackground(new Raylib_cs.Color(30, 111, 184, 255));
                for (int i = 0; i < pos.Length; i++)
                {
                    // The side swings between 79 × 1.0 and 79 × 1.3 = 102.7 pixels, with i
                    // shifting each sprite's phase. Half of it serves as origin below, so sprites
                    // turn about their centres.
                    float s = 79 * (1.15f + 0.15f * MathF.Sin(frame * 0.05f + i));
                    RL.DrawTexturePro(tex, src, new Rectangle(pos[i].X, pos[i].Y, s, s), new Vector2(s / 2, s / 2), angle[i], Raylib_cs.Color.White);
                }
                RL.EndDrawing();
            }
            return sw.Elapsed.TotalMilliseconds / count;
        }

        public void Dispose() => RL.UnloadTexture(tex);
    }
}
