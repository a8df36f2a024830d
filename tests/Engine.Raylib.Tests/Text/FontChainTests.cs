namespace Tidecast.Engine.Raylib.Tests.Text;

/// <summary>Which file draws which character (no window needed: nothing is rasterized).</summary>
public sealed class FontChainTests
{
    // Which Thai family fontconfig offers first depends on the machine's font packages (Loma, Noto...).
    const string BoldThai = "a bold Thai font";

    [Theory]
    [InlineData('T', "DejaVuSans-Bold.ttf")]
    [InlineData('é', "DejaVuSans-Bold.ttf")]
    [InlineData('?', "DejaVuSans-Bold.ttf")]
    [InlineData(0x4E2D, "DroidSansFallbackFull.ttf")]   // 中
    [InlineData(0x3042, "DroidSansFallbackFull.ttf")]   // あ
    [InlineData(0x0E44, BoldThai)]                      // ไ: Thai in the weight of the Latin font
    [InlineData(0x0E48, BoldThai)]                      // a tone mark
    public void Each_character_comes_from_the_first_font_of_the_chain_that_has_it(int codepoint, string file)
    {
        using var chain = new FontChain();
        if (file == BoldThai) AssertThai(chain.FontFileFor(codepoint), chain.FontFiles, bold: true);
        else Assert.Equal(file, Path.GetFileName(chain.FontFileFor(codepoint)));
    }

    /// <summary>The chain's third font, after the Latin and the Chinese ones, draws Thai, in the weight asked for.</summary>
    static void AssertThai(string? file, IReadOnlyList<string> chain, bool bold)
    {
        Assert.Equal(3, chain.Count);
        Assert.Equal(chain[2], file);
        Assert.True(TrueTypeFile.Load(file!).Covers(0x0E01), file);
        Assert.Equal(bold, Path.GetFileName(file)!.Contains("Bold", StringComparison.Ordinal));
    }

    [Fact]
    public void The_chain_is_latin_then_chinese_then_thai()
    {
        using var chain = new FontChain();
        Assert.Equal(["DejaVuSans-Bold.ttf", "DroidSansFallbackFull.ttf"],
            chain.FontFiles.Take(2).Select(f => Path.GetFileName(f)!).ToArray());
        AssertThai(chain.FontFileFor(0x0E01), chain.FontFiles, bold: true);
        // Line metrics follow the Latin font: DejaVu's ascent and descent over its 2048 units.
        Assert.Equal(1901f / 2048, chain.AscentEm, 4);
        Assert.Equal((1901f + 483) / 2048, chain.LineHeightEm, 4);
    }

    [Fact]
    public void An_explicit_list_is_used_as_given_and_collections_are_left_out()
    {
        var ttc = Path.Combine(TestImages.TempDir(), "fonts.ttc");
        File.WriteAllBytes(ttc, [0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0]);
        using var chain = new FontChain(new FontChainOptions { FontFiles = [ttc, TrueTypeFileTests.DejaVuBold, TrueTypeFileTests.Loma] });
        Assert.Equal([TrueTypeFileTests.DejaVuBold, TrueTypeFileTests.Loma], chain.FontFiles);
        Assert.Equal(TrueTypeFileTests.DejaVuBold, chain.FontFileFor('A'));   // Loma has Latin too, but comes later
        Assert.Equal(TrueTypeFileTests.Loma, chain.FontFileFor(0x0E01));
        Assert.Null(chain.FontFileFor(0x4E2D));   // not in the list, and not searched for
    }

    [Fact]
    public void A_regular_weight_picks_regular_files()
    {
        using var chain = new FontChain(new FontChainOptions { Weight = 80 });
        Assert.Equal(["DejaVuSans.ttf", "DroidSansFallbackFull.ttf"], chain.FontFiles.Take(2).Select(f => Path.GetFileName(f)!).ToArray());
        AssertThai(chain.FontFileFor(0x0E01), chain.FontFiles, bold: false);
    }
}
