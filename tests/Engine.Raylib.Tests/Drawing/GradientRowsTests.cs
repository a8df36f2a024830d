using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib.Tests.Drawing;

/// <summary>
/// A picture whose rows are each one colour, stretched large, is drawn from its rows' colours without reading its
/// texture: the picture must come out as the texture would have drawn it, upright or flipped, opaque or see-through.
/// </summary>
[Collection(NativeCollection.Name)]
public sealed class GradientRowsTests
{
    // Uneven stops and a sharp step, so a slip of one row or a wrong end shows.
    static readonly Sprite Water = new("rows-water", 8, 128, () =>
    {
        var img = new RgbaImage(8, 128);
        for (int y = 0; y < 128; y++)
        {
            float t = y / 127f;
            var c = y < 20 ? new Color(0.9f, 0.95f - t, 0.3f) : new Color(0.1f + t * t * 0.5f, 0.6f - t * 0.4f, 0.95f - t * 0.7f);
            for (int x = 0; x < 8; x++) img.SetPixel(x, y, c);
        }
        return img;
    });

    static readonly Sprite Red = new("rows-red", 16, 16, () => TestImages.Solid(16, 16, new Color(1, 0, 0)));

    [WindowTheory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    [InlineData(false, 0.7f)]
    public void A_gradient_drawn_by_its_rows_is_the_picture_its_texture_draws(bool flipY, float alpha)
    {
        var dir = TestImages.TempDir();
        using var host = TestWindow.Open(dir);
        host.Draw.KeepsLastFrame = false;
        host.DrawWorld = d =>
        {
            d.DrawSprite(Red, new RectF(100, 100, 200, 300), Color.White);
            // Taller than the window, at fractional offsets: about 21 pixels a row, its top and bottom off screen.
            var m = Matrix3x2.CreateScale(d.Width + 31.5f, 2700f) * Matrix3x2.CreateTranslation(-14.25f, -873.6f);
            d.DrawSprite(Water, m, new Color(1, 0.9f, 1).WithAlpha(alpha), flipY: flipY);
            d.DrawText("on top", new Vector2(60, 700), 48, Color.White);
        };
        var log = new DrawCallLog();
        host.Draw.Log = log;
        string byRows = Path.Combine(dir, "rows.png"), byTexture = Path.Combine(dir, "texture.png");
        host.SaveScreenshot(byRows);
        host.RunFrame();
        var water = log.Entries.Where(e => e.Source == Water.Name).ToList();
        // Only the rows the window shows (about 45), a quad shading across each stretch where they run straight.
        Assert.InRange(water.Count, 2, 40);
        Assert.Contains(water, e => e.C0 != e.C1);

        host.Draw.Log = null;
        host.Draw.GradientsByRows = false;
        host.SaveScreenshot(byTexture);
        host.RunFrame();
        AssertClose(byRows, byTexture, redShows: alpha < 1);
    }

    static unsafe void AssertClose(string a, string b, bool redShows)
    {
        var x = RL.LoadImage(a);
        var y = RL.LoadImage(b);
        try
        {
            RL.ImageFormat(ref x, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            RL.ImageFormat(ref y, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            byte* p = (byte*)x.Data, q = (byte*)y.Data;
            long n = (long)x.Width * x.Height * 4, sum = 0;
            int largest = 0;
            for (long i = 0; i < n; i++)
            {
                int d = Math.Abs(p[i] - q[i]);
                sum += d;
                largest = Math.Max(largest, d);
            }
            Assert.True(largest <= 2 && sum / (double)n < 0.2, $"the pictures differ: mean {sum / (double)n:F3}, largest {largest}");
            // The red square under the water shows only through see-through water, in both pictures.
            var under = RL.GetImageColor(x, 200, 960 - 250);
            Assert.Equal(redShows, under.R > under.B);
        }
        finally
        {
            RL.UnloadImage(x);
            RL.UnloadImage(y);
        }
    }
}
