/*
 * Tests TrueTypeFile against real installed fonts and against broken data: character coverage,
 * vertical metrics and the refusal of anything that is not a single font. The font tests go
 * through Load, which fails with the packages to install when a file is absent.
 */
namespace Tidecast.Engine.Raylib.Tests.Text;

/// <summary>Reads the fonts the game depends on (fonts-dejavu-core, fonts-droid-fallback, fonts-tlwg-loma-ttf).</summary>
public sealed class TrueTypeFileTests
{
    /// <summary>
    /// The font chain and discovery tests use these paths too, so a change here reaches them as
    /// well.
    /// </summary>
    public const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    public const string Droid = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";
    public const string Loma = "/usr/share/fonts/truetype/tlwg/Loma.ttf";

    static TrueTypeFile Load(string path)
    {
        // Checked first so that a missing package reads as a setup problem, not as a parser
        // failure.
        Assert.True(File.Exists(path), $"{path} is missing: install fonts-dejavu-core, fonts-droid-fallback and fonts-tlwg-loma-ttf");
        return TrueTypeFile.Load(path);
    }

    [Theory]
    [InlineData(DejaVuBold, 'A', true)]
    [InlineData(DejaVuBold, 'é', true)]
    [InlineData(DejaVuBold, 'Ж', true)]        // Cyrillic for Russian
    [InlineData(DejaVuBold, 0x4E2D, false)]    // 中
    [InlineData(DejaVuBold, 0x0E01, false)]    // ก
    [InlineData(Droid, 0x4E2D, true)]
    [InlineData(Droid, 0x6587, true)]          // 文
    [InlineData(Droid, 0x3042, true)]          // あ
    [InlineData(Droid, 0xAC00, true)]          // 가
    [InlineData(Droid, 'A', false)]            // no Latin in the fallback font
    [InlineData(Loma, 0x0E01, true)]
    [InlineData(Loma, 0x0E48, true)]           // a Thai tone mark
    [InlineData(Loma, 0x4E2D, false)]
    [InlineData(DejaVuBold, 0x1F600, true)]    // 😀, beyond the basic plane: read from the full-repertoire map
    [InlineData(DejaVuBold, 0x1F9A0, false)]
    public void The_character_map_tells_which_characters_a_file_has(string file, int codepoint, bool covered)
    {
        Assert.Equal(covered, Load(file).Covers(codepoint));
    }

    [Theory]
    [InlineData(DejaVuBold, 2048)]
    [InlineData(Droid, 256)]
    [InlineData(Loma, 2048)]
    public void Vertical_metrics_come_from_the_horizontal_header(string file, int unitsPerEm)
    {
        var font = Load(file);
        Assert.Equal(unitsPerEm, font.UnitsPerEm);
        // Only a plausible range is asked for, scaled to the font: with 2048 units the ascender
        // lies in 1024 to 4096. The descender is negative because it is measured down from the
        // baseline.
        Assert.InRange(font.Ascender, unitsPerEm / 2, unitsPerEm * 2);
        Assert.InRange(font.Descender, -unitsPerEm, -1);
    }

    [Fact]
    public void Dejavu_metrics_are_the_published_ones()
    {
        var font = Load(DejaVuBold);
        // The line height expectations in the font chain and text drawing tests are built from the
        // same 1901 and 483, so these values must agree.
        Assert.Equal((1901, -483, 0), (font.Ascender, font.Descender, font.LineGap));
    }

    [Theory]
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 1 })]   // a collection header
    [InlineData(new byte[] { 0x3C, 0x68, 0x74, 0x6D, 0x6C, 0x3E, 0, 0, 0, 0, 0, 0 })]   // not a font at all
    [InlineData(new byte[] { 0, 1, 0, 0 })]                                             // cut short
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0 })]                     // tables promised, none there
    public void Files_that_are_not_a_single_font_are_refused(byte[] data)
    {
        bool refused;
        // Either exception counts as a refusal, because cut-off data may fail on a range check
        // before the format is judged. Another exception type escapes and fails the test.
        try { TrueTypeFile.Parse(data); refused = false; }
        catch (Exception e) when (e is InvalidDataException or ArgumentOutOfRangeException) { refused = true; }
        Assert.True(refused);
        var path = Path.Combine(TestImages.TempDir(), "bad.ttf");
        File.WriteAllBytes(path, data);
        // The same bytes read from disk must give false and a null font, where Parse throws.
        Assert.False(TrueTypeFile.TryLoad(path, out var font));
        Assert.Null(font);
    }
}
