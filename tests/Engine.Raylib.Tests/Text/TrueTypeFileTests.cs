/*
 * Checks TrueTypeFile and SfntDirectory against installed fonts whose properties are known. Load
 * opens one face of a file for the tests of coverage, names, style and vertical metrics. Another
 * test copies a face out of a collection in memory and compares it with the same face read in
 * place. The remaining tests pass missing faces and damaged data, and expect a refusal in place of
 * a font object.
 */
namespace Tidecast.Engine.Raylib.Tests.Text;

/// <summary>Reads real font files and collections (see <see cref="TestFonts"/>).</summary>
public sealed class TrueTypeFileTests
{
    const string DejaVuBold = TestFonts.DejaVuBold, Droid = TestFonts.Droid, Loma = TestFonts.Loma, MicroHei = TestFonts.MicroHei;

    /// <summary>
    /// Installed fails the test with the names of the packages to install, so a missing font does
    /// not look like a reading error.
    /// </summary>
    static TrueTypeFile Load(string path, int face = 0) => TrueTypeFile.Load(TestFonts.Installed(path), face);

    /// <summary>
    /// The negative rows matter as much as the positive ones: a font that claims a character it
    /// lacks would keep the text from falling through to a font that has it.
    /// </summary>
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
    [InlineData(MicroHei, 0x4E2D, true)]       // a face of a collection
    [InlineData(MicroHei, 'A', true)]
    [InlineData(MicroHei, 0x0E01, false)]
    public void The_character_map_tells_which_characters_a_file_has(string file, int codepoint, bool covered)
    {
        Assert.Equal(covered, Load(file).Covers(codepoint));
    }

    /// <summary>
    /// Weight and slant are on fontconfig's scale, where 80 is regular, 200 bold and 110 oblique.
    /// The last number counts the faces of the whole file, so both MicroHei rows expect 2 whichever
    /// face is loaded.
    /// </summary>
    [Theory]
    [InlineData(DejaVuBold, 0, "DejaVu Sans", 200, 0, 1)]
    [InlineData(TestFonts.DejaVu, 0, "DejaVu Sans", 80, 0, 1)]
    [InlineData(TestFonts.LomaBoldOblique, 0, "Loma", 200, 110, 1)]   // oblique, as fontconfig says
    [InlineData(MicroHei, 0, "WenQuanYi Micro Hei", 80, 0, 2)]
    [InlineData(MicroHei, 1, "WenQuanYi Micro Hei Mono", 80, 0, 2)]
    public void Family_weight_and_slant_are_read_from_the_face(string file, int face, string family, int weight, int slant, int faces)
    {
        var font = Load(file, face);
        Assert.Equal((family, weight, slant, 100, faces), (font.Family, font.Weight, font.Slant, font.Width, font.FaceCount));
        Assert.True(font.HasOutlines);
    }

    [Fact]
    public void A_face_copied_out_of_a_collection_is_a_font_file_of_its_own()
    {
        var collection = File.ReadAllBytes(TestFonts.Installed(MicroHei));
        // Face numbers start at 0, so 1 is the second face of the collection, the Mono one.
        var mono = SfntDirectory.StandaloneFace(collection, 1);
        // The copy leaves out what belongs to the other face alone, so it must be smaller than the
        // collection.
        Assert.True(mono.Length < collection.Length);
        var alone = TrueTypeFile.Parse(mono);
        var inside = Load(MicroHei, 1);
        Assert.Equal((1, "WenQuanYi Micro Hei Mono"), (alone.FaceCount, alone.Family));
        // Equal metrics and an equal number of character ranges show that the copy's tables are
        // found at their new places.
        Assert.Equal((inside.UnitsPerEm, inside.Ascender, inside.Descender, inside.RangeCount), (alone.UnitsPerEm, alone.Ascender, alone.Descender, alone.RangeCount));
        // Every table lies inside the new file, four-byte aligned, with the collection's bytes.
        var dir = SfntDirectory.Read(mono);
        Assert.Equal(SfntDirectory.Read(collection, 1).TableCount, dir.TableCount);
        // Each directory is read with its own bytes, since the offset of the same table differs
        // between the collection and the copy.
        Assert.Equal(SfntDirectory.Read(collection, 1).Table(SfntDirectory.InMemory(collection), "cmap"), dir.Table(SfntDirectory.InMemory(mono), "cmap"));
        // A plain font file is already one face.
        var plain = File.ReadAllBytes(TestFonts.Installed(DejaVuBold));
        // The very same array comes back, not an equal copy, so a caller must not take the result
        // for a private buffer it may change.
        Assert.Same(plain, SfntDirectory.StandaloneFace(plain, 0));
    }

    /// <summary>
    /// MicroHei has faces 0 and 1, so 2 is the first number past its end; a plain file has face 0
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(MicroHei, 2)]
    [InlineData(MicroHei, -1)]
    [InlineData(DejaVuBold, 1)]
    public void A_face_the_file_does_not_have_is_refused(string file, int face)
    {
        // TryLoad reports a missing face by returning false with a null font, without throwing.
        Assert.False(TrueTypeFile.TryLoad(TestFonts.Installed(file), out var font, face));
        Assert.Null(font);
    }

    [Theory]
    [InlineData(DejaVuBold, 2048)]
    [InlineData(Droid, 256)]
    [InlineData(Loma, 2048)]
    public void Vertical_metrics_come_from_the_horizontal_header(string file, int unitsPerEm)
    {
        var font = Load(file);
        Assert.Equal(unitsPerEm, font.UnitsPerEm);
        // The bounds scale with the em: for Droid's 256 units the ascender must lie in 128 to 512
        // and the descender in -256 to -1. The descender is negative because it lies below the
        // baseline.
        Assert.InRange(font.Ascender, unitsPerEm / 2, unitsPerEm * 2);
        Assert.InRange(font.Descender, -unitsPerEm, -1);
    }

    [Fact]
    public void Dejavu_metrics_are_the_published_ones()
    {
        var font = Load(DejaVuBold);
        // Line height follows from these numbers: (1901 + 483) / 2048 is about 1.164 em, or 46.6
        // pixels at size 40.
        Assert.Equal((1901, -483, 0), (font.Ascender, font.Descender, font.LineGap));
    }

    [Theory]
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 1 })]   // a collection header and no faces
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 16, 0, 1, 0, 0 })]   // a face cut short
    [InlineData(new byte[] { 0x3C, 0x68, 0x74, 0x6D, 0x6C, 0x3E, 0, 0, 0, 0, 0, 0 })]   // not a font at all
    [InlineData(new byte[] { 0, 1, 0, 0 })]                                             // cut short
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0 })]                     // tables promised, none there
    public void Files_that_are_not_a_font_are_refused(byte[] data)
    {
        bool refused;
        // Parse throws on bad data, and the filter accepts just the exceptions IsUnreadable
        // recognises. Another kind, which TryLoad might let through to the game, escapes here and
        // fails the test.
        try { TrueTypeFile.Parse(data); refused = false; }
        catch (Exception e) when (TrueTypeFile.IsUnreadable(e)) { refused = true; }
        Assert.True(refused);
        // The same bytes go through a file as well, because TryLoad must turn the exception into
        // false and a null font.
        var path = Path.Combine(TestImages.TempDir(), "bad.ttf");
        File.WriteAllBytes(path, data);
        Assert.False(TrueTypeFile.TryLoad(path, out var font));
        Assert.Null(font);
    }
}
