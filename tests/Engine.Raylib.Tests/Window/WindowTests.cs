using RL = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Tidecast.Engine.Raylib.Tests.Window;

/// <summary>The real window under a virtual screen: what a frame draws lands where the game area says.</summary>
[Collection(NativeCollection.Name)]
public sealed class WindowTests
{
    static readonly Color Background = new(0.2f, 0.6f, 0.3f);
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);
    const string Line = "Tidecast 中文 ไทย";

    [WindowFact]
    public void A_frame_draws_sprites_and_text_from_every_font_into_the_letterboxed_game_area()
    {
        var dir = TestImages.TempDir();
        var shot = Path.Combine(dir, "frame.png");
        Console.WriteLine($"window test screenshot: {shot}");
        var red = new Sprite("red", 64, 64, () => TestImages.Solid(64, 64, Red));
        var disc = new Sprite("disc", 80, 80, () => TestImages.Disc(160, Blue));   // made at twice its size
        float textWidth = 0, chineseStart = 0, thaiStart = 0;
        PixelRect area;
        const float TextSize = 40;

        using (var host = new RaylibHost(new RaylibHostOptions
        {
            Data = new PersistentData(dir),
            WindowSize = new WindowSize(700, 960),
            RememberWindowSize = false,
            TargetFps = 0,
            FixedStep = 1f / 60f,
            EnableAudio = false,
            ScreenshotAfterSeconds = 0.1,
            ScreenshotPath = shot,
            ExitAfterSeconds = 0.1,
        }))
        {
            host.DrawWorld = d => d.DrawRect(new RectF(0, 0, d.Width, d.Height), Background);
            host.DrawUi = d =>
            {
                d.DrawSprite(red, new RectF(100, 100, 64, 64), Color.White);
                d.DrawSprite(disc, RectF.FromCenter(new Vector2(400, 300), new Vector2(80, 80)), Color.White);
                d.DrawText(Line, new Vector2(40, 600), TextSize, Color.White);
            };
            host.Run();
            area = host.GameArea;
            textWidth = host.Text.MeasureWidth(Line, TextSize);
            chineseStart = host.Text.MeasureWidth("Tidecast ", TextSize);
            thaiStart = host.Text.MeasureWidth("Tidecast 中文 ", TextSize);
            Assert.Equal(540, host.Runtime.ScreenWidth);
            Assert.Equal(960, host.Runtime.ScreenHeight);
            Assert.Equal(6, host.FrameCount);
            Assert.Empty(host.Fonts.MissingCharacters);   // 6 × 1/60 s reaches 0.1 s
        }

        Assert.Equal(new PixelRect(80, 0, 540, 960), area);
        Assert.True(File.Exists(shot), "the screenshot was not written");
        var img = RL.LoadImage(shot);
        try
        {
            Assert.Equal(700, img.Width);
            Assert.Equal(960, img.Height);
            // Bars on both sides, the game's background inside.
            AssertNear(new Color(0.05f, 0.06f, 0.08f), Pixel(img, 40, 480));
            AssertNear(new Color(0.05f, 0.06f, 0.08f), Pixel(img, 660, 480));
            AssertNear(Background, Pixel(img, 80 + 300, 480));

            // The red square: game (100..164, 100..164), y up, lands at window x 180..244, y 796..860.
            AssertNear(Red, Pixel(img, 80 + 132, 960 - 132));
            AssertNear(Red, Pixel(img, 80 + 102, 960 - 162));
            AssertNear(Red, Pixel(img, 80 + 162, 960 - 102));
            AssertNear(Background, Pixel(img, 80 + 97, 960 - 132));
            AssertNear(Background, Pixel(img, 80 + 132, 960 - 167));

            // The disc: blue at its centre, background in its bounding box's corners (the mask is transparent).
            AssertNear(Blue, Pixel(img, 80 + 400, 960 - 300));
            AssertNear(Background, Pixel(img, 80 + 362, 960 - 338));
            AssertNear(Background, Pixel(img, 80 + 438, 960 - 262));

            // The text: ink in the Latin, Chinese and Thai stretches of the line, and none after it.
            int baseline = 960 - 600;
            Assert.True(InkColumns(img, 80 + 40, 80 + 40 + (int)chineseStart, baseline) > 20, "no Latin glyphs drawn");
            Assert.True(InkColumns(img, 80 + 40 + (int)chineseStart, 80 + 40 + (int)thaiStart, baseline) > 20, "no Chinese glyphs drawn");
            Assert.True(InkColumns(img, 80 + 40 + (int)thaiStart, 80 + 40 + (int)textWidth, baseline) > 15, "no Thai glyphs drawn");
            Assert.Equal(0, InkColumns(img, 80 + 40 + (int)textWidth + 6, 80 + 530, baseline));
            // Every glyph of each word is there: no letter-sized hole inside a word.
            Assert.True(LongestGap(img, 80 + 40, 80 + 40 + (int)chineseStart, baseline) < TextSize / 4, "a Latin glyph is missing");
            Assert.True(LongestGap(img, 80 + 40 + (int)chineseStart, 80 + 40 + (int)thaiStart, baseline) < TextSize / 4, "a Chinese glyph is missing");
            Assert.True(LongestGap(img, 80 + 40 + (int)thaiStart, 80 + 40 + (int)textWidth, baseline) < TextSize / 4, "a Thai glyph is missing");
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }

    static Color Pixel(RlImage img, int x, int y)
    {
        var c = RL.GetImageColor(img, x, y);
        return Color.FromRgba(c.R, c.G, c.B, c.A);
    }

    static void AssertNear(Color expected, Color actual, float tolerance = 0.06f)
    {
        bool near = MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance &&
                    MathF.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(near, $"expected about {expected}, got {actual}");
    }

    // Columns between x0 and x1 with a near-white pixel within a line's height around the baseline.
    static int InkColumns(RlImage img, int x0, int x1, int baseline)
    {
        int count = 0;
        for (int x = Math.Max(0, x0); x < Math.Min(img.Width, x1); x++)
            if (HasInk(img, x, baseline)) count++;
        return count;
    }

    // The widest run of empty columns between the first and the last inked column of the stretch.
    static int LongestGap(RlImage img, int x0, int x1, int baseline)
    {
        int first = -1, last = -1;
        for (int x = x0; x < x1; x++)
            if (HasInk(img, x, baseline)) { if (first < 0) first = x; last = x; }
        int longest = 0, run = 0;
        for (int x = first; x <= last && first >= 0; x++)
        {
            run = HasInk(img, x, baseline) ? 0 : run + 1;
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    static bool HasInk(RlImage img, int x, int baseline)
    {
        for (int y = baseline - 45; y <= baseline + 15; y++)
        {
            var c = RL.GetImageColor(img, x, y);
            if (c.R > 200 && c.G > 200 && c.B > 200) return true;
        }
        return false;
    }
}
