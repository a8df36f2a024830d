using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib.Tests.Drawing;

/// <summary>
/// A frame sent only where it changed must be the very picture the whole frame would have drawn: each frame of a
/// scene with still and moving parts is drawn in part, saved, drawn again whole, saved, and the two compared.
/// </summary>
[Collection(NativeCollection.Name)]
public sealed class ChangedTilesTests
{
    static readonly Sprite Sky = new("tiles-sky", 64, 64, () =>
    {
        var img = new RgbaImage(64, 64);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++) img.SetPixel(x, y, new Color(0.2f + x / 128f, 0.5f, 0.9f - y / 128f));
        return img;
    });
    static readonly Sprite Ball = new("tiles-ball", 48, 48, () => TestImages.Disc(48, new Color(1f, 0.6f, 0.1f)));
    static readonly Sprite Glass = new("tiles-glass", 32, 32, () => TestImages.Solid(32, 32, new Color(1, 1, 1, 0.35f)));

    /// <summary>Frame <paramref name="k"/> of the scene: a still sky, still text, and things that move, fade, clip and blend.</summary>
    static void Scene(Draw2D d, int k)
    {
        d.DrawSprite(Sky, new RectF(0, 0, d.Width, d.Height), Color.White);
        d.DrawText("still words", new Vector2(40, 900), 40, Color.White);
        // A ball crossing tile edges at fractional positions, under a pane of glass that stays.
        d.DrawSprite(Ball, new RectF(30 + k * 7.3f, 400 + k * 2.6f, 48, 48), Color.White);
        d.DrawSprite(Glass, new RectF(60, 380, 200, 120), Color.White);
        // A counter whose text changes, a fading square, and an additive glow that moves inside a clip.
        d.DrawText((k * 37).ToString(), new Vector2(400, 800), 50, new TextStyle(Color.White) { OutlineColor = new Color(0, 0, 0.3f), OutlineWidth = 3 });
        d.DrawRect(new RectF(300, 200, 90, 90), new Color(0.1f, 0.9f, 0.3f, (k % 5) / 4f));
        d.PushClip(new RectF(100, 100, 150, 150));
        d.Additive = true;
        d.DrawSprite(Ball, new RectF(80 + k * 11, 90 + k * 5, 80, 80), new Color(0.5f, 0.3f, 0.9f));
        d.Additive = false;
        d.PopClip();
    }

    [WindowFact]
    public void A_frame_drawn_where_it_changed_is_the_picture_of_the_whole_frame()
    {
        var dir = TestImages.TempDir();
        using var host = TestWindow.Open(dir);
        Assert.True(host.Draw.KeepsLastFrame, "the virtual screen's software renderer keeps the last frame in its back buffer");
        int k = 0;
        host.DrawUi = d => Scene(d, k);
        for (int i = 0; i < 3; i++) host.RunFrame();

        var parts = new List<double>();
        for (k = 1; k <= 12; k++)
        {
            string inPart = Path.Combine(dir, $"part-{k}.png"), whole = Path.Combine(dir, $"whole-{k}.png");
            host.SaveScreenshot(inPart);
            host.RunFrame();
            parts.Add(host.Draw.SentShare);
            host.Draw.KeepsLastFrame = false;
            host.SaveScreenshot(whole);
            host.RunFrame();
            host.Draw.KeepsLastFrame = true;
            AssertSamePicture(inPart, whole, k);
        }
        // Most of the window stood still, so most of it was not drawn again.
        Assert.All(parts, share => Assert.InRange(share, 0.005, 0.5));

        // A frame that changes nothing draws nothing.
        host.RunFrame();
        host.RunFrame();
        Assert.Equal(0, host.Draw.SentShare);
    }

    /// <summary>Only an opaque, upright quad over all of the game area may hide what was drawn under it.</summary>
    [WindowTheory]
    [InlineData(1f, 0f, false)]     // opaque and upright: nothing of the red shows
    [InlineData(0.9f, 0f, true)]    // see-through: the red shows through it
    [InlineData(1f, 3f, true)]      // turned: the red shows in the corners
    public void What_lies_under_the_sky_shows_unless_the_sky_hides_it_all(float alpha, float degrees, bool redShows)
    {
        var dir = TestImages.TempDir();
        using var host = TestWindow.Open(dir);
        host.DrawWorld = d =>
        {
            d.DrawRect(new RectF(0, 0, d.Width, d.Height), new Color(1, 0, 0));
            var m = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(d.Width, d.Height) *
                    Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateTranslation(d.Width / 2f, d.Height / 2f);
            d.DrawSprite(Sky, m, Color.White.WithAlpha(alpha));
        };
        var shot = Path.Combine(dir, "sky.png");
        host.SaveScreenshot(shot);
        host.RunFrame();
        var img = RL.LoadImage(shot);
        try
        {
            // The sky's green is half everywhere; the red under it has none.
            int reddish = 0;
            foreach (var (x, y) in new[] { (1, 1), (538, 1), (1, 958), (538, 958), (270, 480) })
                if (RL.GetImageColor(img, x, y).G < 120) reddish++;
            Assert.Equal(redShows, reddish > 0);
        }
        finally { RL.UnloadImage(img); }
    }

    static unsafe void AssertSamePicture(string a, string b, int frame)
    {
        var x = RL.LoadImage(a);
        var y = RL.LoadImage(b);
        try
        {
            Assert.Equal((x.Width, x.Height), (y.Width, y.Height));
            RL.ImageFormat(ref x, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            RL.ImageFormat(ref y, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            byte* p = (byte*)x.Data, q = (byte*)y.Data;
            int differing = 0;
            for (long i = 0; i < (long)x.Width * x.Height * 4; i++) if (p[i] != q[i]) differing++;
            Assert.True(differing == 0, $"frame {frame}: {differing} bytes differ between the frame drawn in part and drawn whole");
        }
        finally
        {
            RL.UnloadImage(x);
            RL.UnloadImage(y);
        }
    }
}
