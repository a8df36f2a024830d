using RL = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Tidecast.Engine.Raylib.Tests.Drawing;

/// <summary>Each primitive drawn into its own cell of a 540×960 window, then read back from a screenshot.</summary>
[Collection(NativeCollection.Name)]
public sealed class Draw2DTests
{
    static readonly Color Black = new(0, 0, 0);
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Green = new(0, 1, 0);
    static readonly Color Blue = new(0, 0, 1);

    // A 30×30 frame: a red 10-pixel border around a green middle.
    static readonly Sprite Framed = new("framed", 30, 30, () =>
    {
        var img = TestImages.Solid(30, 30, Red);
        for (int y = 10; y < 20; y++) for (int x = 10; x < 20; x++) img.SetPixel(x, y, Green);
        return img;
    }) { Border = new Vector4(10, 10, 10, 10) };

    // Red on the left half, blue on the right half; image row 0 (the top) is what a y-up draw puts on top.
    static readonly Sprite Halves = new("halves", 40, 40, () =>
    {
        var img = TestImages.Solid(40, 40, Red);
        for (int y = 0; y < 40; y++) for (int x = 20; x < 40; x++) img.SetPixel(x, y, Blue);
        for (int x = 0; x < 40; x++) { img.SetPixel(x, 0, Green); img.SetPixel(x, 1, Green); }   // green top rows
        return img;
    });

    static readonly Sprite White = new("white", 16, 16, () => TestImages.Solid(16, 16, Color.White));
    static readonly Sprite Huge = new("huge", 3000, 40, () => TestImages.Solid(3000, 40, Green));

    [WindowFact]
    public void Primitives_land_where_and_how_they_are_asked()
    {
        var dir = TestImages.TempDir();
        var shot = Path.Combine(dir, "primitives.png");
        Console.WriteLine($"primitives screenshot: {shot}");
        int renders = 0;
        var counted = new Sprite("counted", 8, 8, () => { renders++; return TestImages.Solid(8, 8, Blue); });
        using var host = TestWindow.Open(dir);
        Vector2[] line = [new(20, 500), new(120, 500), new(120, 560)];
        host.DrawWorld = d => d.DrawRect(new RectF(0, 0, d.Width, d.Height), Black);
        host.DrawUi = d =>
        {
            // Row 1 (y 850..910): nine-slice, the left half of a sprite, a fan over one quadrant, the top quarter.
            d.DrawSpriteSliced(Framed, new RectF(20, 850, 200, 60), Matrix3x2.Identity, Color.White);
            d.DrawSpritePart(Halves, new RectF(240, 850, 50, 60), new RectF(0, 0, 0.5f, 1), Matrix3x2.Identity, Color.White);
            d.DrawSpriteFan(White, new RectF(360, 850, 60, 60), [new(0.5f, 0.5f), new(0.5f, 0), new(0, 0), new(0, 0.5f)], Matrix3x2.Identity, Color.White);
            d.DrawSpritePart(Halves, new RectF(440, 850, 60, 15), new RectF(0.5f, 0.75f, 0.5f, 0.25f), Matrix3x2.Identity, Color.White);

            // Row 2 (y 700..780): plain, mirrored, turned a quarter anticlockwise, translucent.
            d.DrawSprite(Halves, new RectF(20, 700, 80, 80), Color.White);
            d.DrawSprite(Halves, new RectF(120, 700, 80, 80), Matrix3x2.Identity, Color.White, flipX: true);
            var turn = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(80) *
                       Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(260, 740);
            d.DrawSprite(Halves, turn, Color.White);
            d.DrawSprite(White, new RectF(320, 700, 80, 80), Color.White.WithAlpha(0.5f));

            // Row 3: a polyline, a gradient, additive green over red, and a clipped square.
            d.DrawPolyline(line, 6, Color.White);
            d.DrawGradientRect(new RectF(160, 500, 80, 80), Black, Color.White);
            d.DrawRect(new RectF(260, 500, 60, 60), Red);
            d.Additive = true;
            d.DrawRect(new RectF(260, 500, 60, 60), Green);
            d.Additive = false;
            d.PushClip(new RectF(360, 500, 30, 30));
            d.DrawRect(new RectF(340, 480, 100, 100), Blue);
            d.PopClip();

            // Row 4: a sprite larger than a page, and one sprite drawn many times.
            d.DrawSprite(Huge, new RectF(20, 300, 500, 20), Color.White);
            for (int i = 0; i < 10; i++) d.DrawSprite(counted, new RectF(20 + i * 12, 250, 8, 8), Color.White);
        };
        for (int i = 0; i < 3; i++) host.RunFrame();
        host.SaveScreenshot(shot);
        host.RunFrame();

        Assert.Equal(1, renders);                                  // rendered once, then reused from the atlas
        Assert.False(host.Atlas.GetRegion(Huge).IsOnPage);         // too big for a page: its own texture
        Assert.True(host.Atlas.GetRegion(Framed).IsOnPage);
        Assert.Equal(host.Atlas.GetRegion(Framed).TextureId, host.Atlas.GetRegion(Halves).TextureId);

        var img = RL.LoadImage(shot);
        try
        {
            Color At(float gx, float gy) => Pixel(img, (int)gx, 960 - 1 - (int)gy);

            // Nine-slice: corners and edges keep their 10 pixels of red; the middle stretches green.
            Near(Red, At(25, 855)); Near(Red, At(215, 905)); Near(Red, At(120, 855)); Near(Red, At(25, 880));
            Near(Green, At(45, 870)); Near(Green, At(120, 880)); Near(Green, At(195, 890));
            // The left half of the picture (red) over the rectangle, nothing of the blue half.
            Near(Red, At(245, 855)); Near(Red, At(285, 880)); Near(Black, At(300, 880));
            // The fan covers the bottom-left quadrant only.
            Near(Color.White, At(370, 860)); Near(Black, At(410, 860)); Near(Black, At(370, 900));
            // The top-right quarter of the picture: blue with its green top rows at the top.
            Near(Blue, At(470, 855)); Near(Green, At(470, 864)); Near(Black, At(470, 870));

            // Plain: red left, blue right, green top row at the top.
            Near(Red, At(40, 740)); Near(Blue, At(80, 740)); Near(Green, At(40, 778));
            // Mirrored: blue left, red right.
            Near(Blue, At(140, 740)); Near(Red, At(180, 740));
            // A quarter turn anticlockwise: the left (red) half goes to the bottom, the top row to the left.
            Near(Red, At(260, 715)); Near(Blue, At(260, 765)); Near(Green, At(221, 740));
            // Half-transparent white over black is mid grey (premultiplied blending, no dark fringe or double alpha).
            Near(new Color(0.5f, 0.5f, 0.5f), At(360, 740));

            // Polyline: on the line, not beside it; the mitred corner is filled.
            Near(Color.White, At(70, 500)); Near(Black, At(70, 507)); Near(Color.White, At(120, 530)); Near(Color.White, At(121, 501));
            // Gradient: dark at the bottom, light at the top, grey between.
            Near(Black, At(200, 501), 0.05f); Near(Color.White, At(200, 578), 0.05f); Near(new Color(0.5f, 0.5f, 0.5f), At(200, 540), 0.05f);
            // Additive green over red is yellow.
            Near(new Color(1, 1, 0), At(290, 530));
            // The clip keeps the blue square to 30×30.
            Near(Blue, At(375, 515)); Near(Black, At(355, 515)); Near(Black, At(375, 535)); Near(Black, At(395, 515));

            Near(Green, At(270, 310));
            Near(Blue, At(24, 254)); Near(Blue, At(24 + 9 * 12, 254)); Near(Black, At(24 + 10 * 12, 254));
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }

    [WindowFact]
    public void A_frame_that_draws_nothing_shows_the_background_not_the_last_frame()
    {
        var dir = TestImages.TempDir();
        var shot = Path.Combine(dir, "empty.png");
        using var host = new RaylibHost(new RaylibHostOptions
        {
            Data = new PersistentData(dir), WindowSize = new WindowSize(540, 960), RememberWindowSize = false,
            TargetFps = 0, FixedStep = 1f / 60f, EnableAudio = false, BarColor = Blue,
        });
        bool draw = true;
        host.DrawUi = d => { if (draw) d.DrawRect(new RectF(0, 0, d.Width, d.Height), Red); };
        host.RunFrame();
        host.RunFrame();
        draw = false;
        host.SaveScreenshot(shot);
        host.RunFrame();

        var img = RL.LoadImage(shot);
        try
        {
            Near(Blue, Pixel(img, 270, 480));
            Near(Blue, Pixel(img, 5, 5));
        }
        finally { RL.UnloadImage(img); }
    }

    [WindowFact]
    public void Graphics_one_after_another_in_the_same_clip_keep_one_scissor_and_the_log_holds_every_quad()
    {
        using var host = TestWindow.Open();
        var clip = new RectF(100, 100, 200, 200);
        host.DrawWorld = d => d.ClearGameArea(Black);
        host.DrawUi = d =>
        {
            for (int i = 0; i < 3; i++)
            {
                d.PushClip(clip);
                d.DrawRect(new RectF(110 + i * 20, 110, 10, 10), Red);
                d.PopClip();
            }
            d.PushClip(new RectF(0, 0, 50, 50));
            d.DrawRect(new RectF(10, 10, 10, 10), Green);
            d.PopClip();
        };
        host.RunFrame();
        var log = new DrawCallLog();
        host.Draw.Log = log;
        host.RunFrame();
        host.Draw.Log = null;

        var kinds = log.Entries.Select(e => e.Kind).ToList();
        // A scissor for the three graphics together, one for the last, and back to none; a clear first.
        Assert.Equal(2, kinds.Count(k => k == DrawCallLog.Kind.Scissor));
        Assert.Equal(1, kinds.Count(k => k == DrawCallLog.Kind.Clear));
        var quads = log.Entries.Where(e => e.Kind == DrawCallLog.Kind.Quad).ToList();
        Assert.Equal(4, quads.Count);
        // Window pixels, y down: the first red square's corners, top left first.
        Assert.Equal(new Vector2(110, 960 - 120), quads[0].P0);
        Assert.Equal(new Vector2(120, 960 - 110), quads[0].P2);
        Assert.Equal(DrawCallLog.Pack(255, 0, 0, 255), quads[0].C0);
    }

    [WindowFact]
    public void A_sprite_from_a_closed_window_is_packed_again_in_the_next_one()
    {
        int renders = 0;
        var sprite = new Sprite("again", 8, 8, () => { renders++; return TestImages.Solid(8, 8, Red); });
        for (int run = 0; run < 2; run++)
        {
            using var host = TestWindow.Open();
            host.DrawUi = d => d.DrawSprite(sprite, new RectF(0, 0, 8, 8), Color.White);
            host.RunFrame();
            host.RunFrame();
        }
        Assert.Equal(2, renders);
    }

    static Color Pixel(RlImage img, int x, int y)
    {
        var c = RL.GetImageColor(img, x, y);
        return Color.FromRgba(c.R, c.G, c.B, c.A);
    }

    static void Near(Color expected, Color actual, float tolerance = 0.04f, [System.Runtime.CompilerServices.CallerLineNumber] int line = 0)
    {
        bool near = MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance &&
                    MathF.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(near, $"line {line}: expected about {expected}, got {actual}");
    }
}
