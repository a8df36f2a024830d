namespace Tidecast.Engine.Raylib.Tests.Text;

/// <summary>Which file draws which character (no window needed: nothing is rasterized).</summary>
public sealed class FontChainTests
{
    [Theory]
    [InlineData('T', "DejaVuSans-Bold.ttf")]
    [InlineData('é', "DejaVuSans-Bold.ttf")]
    [InlineData('?', "DejaVuSans-Bold.ttf")]
    [InlineData(0x4E2D, "DroidSansFallbackFull.ttf")]   // 中
    [InlineData(0x3042, "DroidSansFallbackFull.ttf")]   // あ
    [InlineData(0x0E44, "Loma-Bold.ttf")]               // ไ: Thai in the weight of the Latin font
    [InlineData(0x0E48, "Loma-Bold.ttf")]               // a tone mark
    public void Each_character_comes_from_the_first_font_of_the_chain_that_has_it(int codepoint, string file)
    {
        using var chain = new FontChain();
        Assert.Equal(file, Path.GetFileName(chain.FontFileFor(codepoint)));
    }

    [Fact]
    public void The_chain_is_latin_then_chinese_then_thai()
    {
        using var chain = new FontChain();
        Assert.Equal(["DejaVuSans-Bold.ttf", "DroidSansFallbackFull.ttf", "Loma-Bold.ttf"],
            chain.FontFiles.Select(f => Path.GetFileName(f)!).ToArray());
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
        Assert.Equal(["DejaVuSans.ttf", "DroidSansFallbackFull.ttf", "Loma.ttf"], chain.FontFiles.Select(f => Path.GetFileName(f)!).ToArray());
    }
}
