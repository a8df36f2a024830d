/*
 * Checks the fonts in the test program's output folder against the repository's localization
 * tables. Both tests load the same list of paths: one asks whether any font at all covers each
 * character, while the other ties a script to a position in the list and also checks weight and
 * licence files.
 */
using System.Text;
using System.Text.Json;
using Tidecast.Engine.Raylib;
using Tidecast.Tests.Shared;

namespace Tidecast.Tests;

/// <summary>The fonts that travel with the game: they have every character of the tables, in bold, with their licences.</summary>
public sealed class ShippedFontsTests
{
    static readonly IReadOnlyList<string> Files = ShippedFonts.In(AppContext.BaseDirectory);

    [Fact]
    public void Every_character_of_the_ten_tables_is_in_the_shipped_fonts()
    {
        var fonts = Files.Select(f => TrueTypeFile.Load(f)).ToList();
        var tables = Directory.GetFiles(Path.Combine(Repository.Root, "src", "Game", "content", "localization"), "*.json");
        // Guards the loop below: with no tables found it would have nothing to check and would
        // pass. Adding a language means raising this number.
        Assert.Equal(10, tables.Length);
        // Gaps are gathered before the assertion so that one run reports them all; the set drops a
        // character repeated within one entry.
        var lacking = new SortedSet<string>(StringComparer.Ordinal);
        // Text is walked by rune, not char, so a character stored as a surrogate pair is looked up
        // as one code point.
        foreach (var table in tables)
            foreach (var entry in JsonDocument.Parse(File.ReadAllText(table)).RootElement.EnumerateObject())
                foreach (var rune in entry.Value.GetString()!.EnumerateRunes())
                    if (!Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune) && !fonts.Any(f => f.Covers(rune.Value)))
                        lacking.Add($"{Path.GetFileNameWithoutExtension(table)} {entry.Name}: '{rune}' U+{rune.Value:X4}");
        Assert.True(lacking.Count == 0,
            "the shipped fonts lack characters of the tables (scripts/make-fonts.sh cuts them anew):\n" + string.Join('\n', lacking));
    }

    [Fact]
    public void Latin_chinese_and_thai_faces_sit_beside_the_program_in_bold_with_their_licences()
    {
        // Order counts here as well as names, because the script checks below index the fonts by
        // position.
        Assert.Equal(ShippedFonts.Names, Files.Select(f => Path.GetFileName(f)).ToArray());
        var fonts = Files.Select(f => TrueTypeFile.Load(f)).ToList();
        Assert.True(fonts[0].Covers('A') && fonts[0].Covers('Ж') && fonts[0].Covers('ğ'), "the first font lacks Latin or Cyrillic");
        Assert.True(fonts[1].Covers(0x4E2D), "the second font lacks Chinese");
        Assert.True(fonts[2].Covers(0x0E01), "the third font lacks Thai");
        // Chinese beside bold Latin on one label must be bold too.
        Assert.All(fonts, f => Assert.InRange(f.Weight, 200, 215));
        foreach (var file in Files)
        {
            // The licence name keeps what precedes the first hyphen: "Some-Bold.ttf" would need
            // "Some-OFL.txt" in the same folder.
            var licence = Path.Combine(Path.GetDirectoryName(file)!, Path.GetFileNameWithoutExtension(file).Split('-')[0] + "-OFL.txt");
            Assert.True(File.Exists(licence), $"no licence beside {file}");
            Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", File.ReadAllText(licence));
        }
    }
}
