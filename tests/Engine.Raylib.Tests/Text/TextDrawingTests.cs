using Tidecast.Tests.Shared;
using RL = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Tidecast.Engine.Raylib.Tests.Text;

/// <summary>Text measured and drawn in the real window: outline, shadow, lines, alignment, Thai marks.</summary>
[Collection(NativeCollection.Name)]
public sealed class TextDrawingTests
{
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    [WindowFact]
    public void Measuring_agrees_with_drawing_and_styles_draw_around_the_glyphs()
    {
        var dir = TestImages.TempDir();
        var shot = Path.Combine(dir, "text.png");
        Console.WriteLine($"text screenshot: {shot}");
        using var host = TestWindow.Open(dir);
        var outlined = new TextStyle(Color.White) { OutlineColor = Color.Black, OutlineWidth = 4 };
        var shadowed = new TextStyle(Color.White) { ShadowColor = Color.Black, ShadowOffset = new Vector2(6, -6) };
        host.DrawWorld = d => d.DrawRect(new RectF(0, 0, d.Width, d.Height), Grey);
        host.DrawUi = d =>
        {
            d.DrawText("I", new Vector2(100, 800), 80, outlined);
            d.DrawText("I", new Vector2(300, 800), 80, shadowed);
            d.DrawText("A\nBBBBBB", new Vector2(270, 600), 40, new TextStyle(Color.White), TextAlign.Center, TextAnchor.Top);
            d.DrawText("น้ำใจ ที่นี่", new Vector2(60, 300), 48, Color.White);
        };
        host.RunFrame();
        var m = host.Text;
        // Widths add up, marks take no room, lines are as far apart as the line height says.
        Assert.Equal(m.MeasureWidth("T", 40) + m.MeasureWidth("ide", 40), m.MeasureWidth("Tide", 40), 3);
        Assert.Equal(m.MeasureWidth("ท", 48), m.MeasureWidth("ที่", 48), 3);
        Assert.Equal(2 * m.MeasureWidth("Tide", 20), m.MeasureWidth("Tide", 40), 3);
        Assert.Equal(m.MeasureWidth("BBBBBB", 40), m.MeasureWidth("A\nBBBBBB", 40), 3);
        Assert.Equal(2, m.LineCount("A\nBBBBBB"));
        Assert.Equal(40 * (1901f + 483) / 2048, m.LineHeight(40), 3);
        Assert.Equal(0, m.MeasureWidth("", 40));
        host.SaveScreenshot(shot);
        host.RunFrame();

        var img = RL.LoadImage(shot);
        try
        {
            int row = 960 - 800 - 25;   // through the middle of the upright stroke
            var (l1, r1) = InkSpan(img, row, 60, 250, IsWhite);
            Assert.True(IsDark(Pixel(img, l1 - 3, row)) && IsDark(Pixel(img, r1 + 3, row)), "no outline beside the glyph");
            Assert.True(IsGrey(Pixel(img, l1 - 9, row)), "the outline is wider than asked");
            var (l2, r2) = InkSpan(img, row, 260, 480, IsWhite);
            Assert.True(IsDark(Pixel(img, r2 + 4, row + 6)), "no shadow below right of the glyph");
            Assert.True(IsGrey(Pixel(img, l2 - 3, row)), "the shadow is on the wrong side");

            // Two centred lines hanging from y = 600: the second is wider, both centred on x = 270.
            int rowA = 960 - (600 - 22), rowB = rowA + (int)m.LineHeight(40);   // window rows run down
            var (la, ra) = InkSpan(img, rowA, 0, 540, IsWhite);
            var (lb, rb) = InkSpan(img, rowB, 0, 540, IsWhite);
            Assert.InRange((la + ra) / 2f, 266, 274);
            Assert.InRange((lb + rb) / 2f, 266, 274);
            Assert.True(rb - lb > 3 * (ra - la), "the second line is not the wide one");
            Assert.Equal((-1, -1), InkSpan(img, 960 - 602, 0, 540, IsWhite));   // nothing above the block's top
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }

    [WindowFact]
    public void A_face_of_a_collection_draws_its_glyphs()
    {
        var dir = TestImages.TempDir();
        var shot = Path.Combine(dir, "collection.png");
        using var host = TestWindow.Open(dir, new FontChainOptions
        {
            BundledFonts = [TestFonts.Installed(TestFonts.DejaVuBold)],
            SystemFonts = TestFonts.Only(TestFonts.MicroHei),
        });
        host.DrawWorld = d => d.DrawRect(new RectF(0, 0, d.Width, d.Height), Grey);
        host.DrawUi = d => d.DrawText("中文字", new Vector2(60, 500), 80, Color.White);
        host.RunFrame();
        host.SaveScreenshot(shot);
        host.RunFrame();
        Assert.Equal("wqy-microhei.ttc", Path.GetFileName(host.Fonts.FontFileFor(0x4E2D)));
        Assert.Empty(host.Fonts.MissingCharacters);
        var img = RL.LoadImage(shot);
        try
        {
            // Three ideographs of about 80 px each, ink across the whole run.
            var (left, right) = InkSpan(img, 960 - 500 - 30, 0, 540, IsWhite);
            Assert.InRange(right - left, 180, 260);
        }
        finally { RL.UnloadImage(img); }
    }

    [WindowFact]
    public void Characters_left_to_the_built_in_font_are_logged()
    {
        using var log = new LogCapture();
        {
            // The only font has no Latin: the letters fall to Raylib's pixel font, which the player must never see.
            using var host = TestWindow.Open(fonts: new FontChainOptions { FontFiles = [TestFonts.Installed(TestFonts.Droid)] });
            host.DrawUi = d => d.DrawText("Cast 中", new Vector2(60, 500), 40, Color.White);
            host.RunFrame();
            Assert.Null(host.Fonts.FontFileFor('C'));
        }
        lock (log.Lines) Assert.Single(log.Warnings, l => l.Contains("built-in font") && l.Contains("U+0043"));
    }

    [WindowTheory]
    [InlineData("NotoSansThai-Bold.ttf")]   // places tone marks low and leaves stacking to its positioning tables
    [InlineData(TestFonts.LomaBold)]        // places them high already
    public void A_thai_tone_mark_over_an_upper_vowel_sits_above_it(string font)
    {
        var file = Path.IsPathRooted(font) ? TestFonts.Installed(font) : TestFonts.Shipped(font);
        var dir = TestImages.TempDir();
        var shot = Path.Combine(dir, "thai.png");
        const float Size = 120;
        using var host = TestWindow.Open(dir, new FontChainOptions { FontFiles = [file] });
        host.DrawWorld = d => d.DrawRect(new RectF(0, 0, d.Width, d.Height), Grey);
        // ที with and without the tone mark ่ (ที่), and น้ำ, whose mark must clear sara am's ring.
        host.DrawUi = d =>
        {
            d.DrawText("ที", new Vector2(40, 400), Size, Color.White);
            d.DrawText("ที่", new Vector2(220, 400), Size, Color.White);
            d.DrawText("นำ", new Vector2(40, 700), Size, Color.White);
            d.DrawText("น้ำ", new Vector2(220, 700), Size, Color.White);
        };
        host.RunFrame();
        host.SaveScreenshot(shot);
        host.RunFrame();
        var img = RL.LoadImage(shot);
        try
        {
            // With the mark, ink reaches well above the vowel: the mark is not drawn into it.
            Assert.True(InkTop(img, 220, 380) - InkTop(img, 40, 200) > Size * 0.12f, $"the tone mark sits on the vowel ({shot})");
            Assert.True(InkTop(img, 220, 380, 700) - InkTop(img, 40, 200, 700) > Size * 0.12f, $"the tone mark sits on sara am's ring ({shot})");
        }
        finally { RL.UnloadImage(img); }
    }

    // The highest inked row (in window rows, counted down from the top) between two columns, above a baseline.
    static int InkTop(RlImage img, int x0, int x1, int baseline = 400)
    {
        for (int y = 960 - baseline - 200; y < 960 - baseline; y++)
            if (InkSpan(img, y, x0, x1, IsWhite).Item1 >= 0) return 960 - y;
        return 0;
    }

    static Color Pixel(RlImage img, int x, int y)
    {
        var c = RL.GetImageColor(img, x, y);
        return Color.FromRgba(c.R, c.G, c.B, c.A);
    }

    /// <summary>
    /// The three ranges leave gaps between them, so a blended edge pixel of, say, 0.7 counts as
    /// none of them.
    /// </summary>
    static bool IsWhite(Color c) => c.R > 0.9f && c.G > 0.9f && c.B > 0.9f;
    static bool IsDark(Color c) => c.R < 0.2f && c.G < 0.2f && c.B < 0.2f;
    static bool IsGrey(Color c) => MathF.Abs(c.R - 0.5f) < 0.05f && MathF.Abs(c.G - 0.5f) < 0.05f;

    /// <summary>
    /// Gives the first and last matching x in the row, with x1 itself excluded. Gaps between
    /// letters are ignored, so a whole line is one span, and (-1, -1) means no match.
    /// </summary>
    static (int, int) InkSpan(RlImage img, int y, int x0, int x1, Func<Color, bool> ink)
    {
        int first = -1, last = -1;
        for (int x = x0; x < x1; x++)
            if (ink(Pixel(img, x, y))) { if (first < 0) first = x; last = x; }
        return (first, last);
    }
}
