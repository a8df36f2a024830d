namespace Tidecast.Engine.Raylib.Tests.Text;

/// <summary>
/// Which file draws which character (no window needed: nothing is rasterized). The system fonts are a folder of
/// chosen files, so the answers do not depend on what else this machine has installed.
/// </summary>
public sealed class FontChainTests
{
    // A system with regular and bold Latin, a regular Chinese font and regular and bold Thai, as a Debian desktop has.
    static FontDiscovery DebianLike() =>
        TestFonts.Only(TestFonts.DejaVu, TestFonts.DejaVuBold, TestFonts.Droid, TestFonts.Loma, TestFonts.LomaBold);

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
        using var chain = new FontChain(new FontChainOptions { SystemFonts = DebianLike() });
        Assert.Equal(file, Path.GetFileName(chain.FontFileFor(codepoint)));
    }

    [Fact]
    public void The_chain_is_latin_then_chinese_then_thai()
    {
        using var chain = new FontChain(new FontChainOptions { SystemFonts = DebianLike() });
        Assert.Equal(["DejaVuSans-Bold.ttf", "DroidSansFallbackFull.ttf", "Loma-Bold.ttf"],
            chain.FontFiles.Select(f => Path.GetFileName(f)!).ToArray());
        // Line metrics follow the Latin font: DejaVu's ascent and descent over its 2048 units.
        Assert.Equal(1901f / 2048, chain.AscentEm, 4);
        Assert.Equal((1901f + 483) / 2048, chain.LineHeightEm, 4);
    }

    [Fact]
    public void Loma_is_the_system_thai_font_of_choice_whatever_else_is_installed()
    {
        // Noto's Thai sorts first by path and is as bold: the family order still puts Loma first.
        var system = TestFonts.Only(TestFonts.DejaVuBold, TestFonts.Droid, TestFonts.Shipped("NotoSansThai-Bold.ttf"), TestFonts.LomaBold);
        using var chain = new FontChain(new FontChainOptions { SystemFonts = system });
        Assert.Equal("Loma-Bold.ttf", Path.GetFileName(chain.FontFileFor(0x0E01)));
    }

    [Fact]
    public void Shipped_fonts_come_first_and_system_fonts_only_fill_in_the_scripts_they_lack()
    {
        // The program ships a font with Latin and Thai (Loma has both) but none with Chinese.
        var shipped = TestFonts.Installed(TestFonts.LomaBold);
        using var chain = new FontChain(new FontChainOptions { BundledFonts = [shipped], SystemFonts = DebianLike() });
        Assert.Equal(["Loma-Bold.ttf", "DroidSansFallbackFull.ttf"], chain.FontFiles.Select(f => Path.GetFileName(f)!).ToArray());
        Assert.Equal(shipped, chain.FontFileFor('A'));       // DejaVu is installed, but the shipped font has Latin
        Assert.Equal(shipped, chain.FontFileFor(0x0E01));
        Assert.Equal("DroidSansFallbackFull.ttf", Path.GetFileName(chain.FontFileFor(0x4E2D)));
    }

    [Fact]
    public void A_chinese_font_that_comes_as_a_collection_is_used()
    {
        using var chain = new FontChain(new FontChainOptions { SystemFonts = TestFonts.Only(TestFonts.DejaVuBold, TestFonts.MicroHei, TestFonts.LomaBold) });
        Assert.Equal("wqy-microhei.ttc", Path.GetFileName(chain.FontFileFor(0x4E2D)));
        Assert.Equal("DejaVuSans-Bold.ttf", Path.GetFileName(chain.FontFileFor('A')));   // the collection has Latin too, but comes later
    }

    [Fact]
    public void A_character_no_font_of_the_chain_has_is_looked_up_among_the_system_fonts()
    {
        using var chain = new FontChain(new FontChainOptions
        {
            BundledFonts = [TestFonts.Installed(TestFonts.DejaVuBold)],
            SystemFonts = TestFonts.Only(TestFonts.Loma),
        });
        Assert.Equal("Loma.ttf", Path.GetFileName(chain.FontFileFor(0x0E01)));
        Assert.Null(chain.FontFileFor(0x4E2D));   // nobody has it: drawn as '?'
    }

    [Fact]
    public void An_explicit_list_is_used_as_given_and_unreadable_files_are_left_out()
    {
        var broken = Path.Combine(TestImages.TempDir(), "fonts.ttc");
        File.WriteAllBytes(broken, [0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0]);
        using var chain = new FontChain(new FontChainOptions { FontFiles = [broken, TestFonts.DejaVuBold, TestFonts.Loma] });
        Assert.Equal([TestFonts.DejaVuBold, TestFonts.Loma], chain.FontFiles);
        Assert.Equal(TestFonts.DejaVuBold, chain.FontFileFor('A'));   // Loma has Latin too, but comes later
        Assert.Equal(TestFonts.Loma, chain.FontFileFor(0x0E01));
        Assert.Null(chain.FontFileFor(0x4E2D));   // not in the list, and not searched for
    }

    [Fact]
    public void A_regular_weight_picks_regular_files()
    {
        using var chain = new FontChain(new FontChainOptions { Weight = 80, SystemFonts = DebianLike() });
        Assert.Equal(["DejaVuSans.ttf", "DroidSansFallbackFull.ttf", "Loma.ttf"], chain.FontFiles.Select(f => Path.GetFileName(f)!).ToArray());
    }
}
