/*
 * Checks the font folders' reading from two sides. The first test builds a temporary folder out of
 * links to installed fonts, adds files that are not fonts, and counts what FontFolders finds. The
 * second reads the system's own folder and compares its faces with the list fc-list prints. The
 * third checks the weight scale that such a comparison rests on. The tests share no state, but
 * they need the fonts named in TestFonts, and the second needs the fc-list program.
 */
using System.Diagnostics;

namespace Tidecast.Engine.Raylib.Tests.Text;

/// <summary>Finding system fonts without fontconfig, by reading the files of the font folders.</summary>
public sealed class FontFoldersTests
{
    [Fact]
    public void Every_face_of_every_file_is_found_and_broken_files_are_passed_over()
    {
        // One face each from DejaVu, Loma and the nested Droid plus two from MicroHei make the
        // five faces counted below. The broken file, the text file and the missing folder add none
        // and must not throw.
        var dir = TestFonts.Folder(TestFonts.DejaVuBold, TestFonts.MicroHei, TestFonts.LomaBold);
        var nested = Directory.CreateDirectory(Path.Combine(dir, "more", "fonts")).FullName;
        File.CreateSymbolicLink(Path.Combine(nested, "Droid.ttf"), TestFonts.Installed(TestFonts.Droid));
        File.WriteAllBytes(Path.Combine(dir, "broken.ttf"), [0, 1, 0, 0, 0, 9, 0, 0]);
        File.WriteAllText(Path.Combine(dir, "readme.txt"), "not a font");
        var folders = new FontFolders([dir, Path.Combine(dir, "missing")]);

        // Results carry the path of the link inside the temporary folder, so the links are
        // resolved before comparing with the installed paths. Sorting makes the order of discovery
        // irrelevant.
        var chinese = folders.Covering(0x4E2D);
        Assert.Equal(
            [(TestFonts.Droid, 0), (TestFonts.MicroHei, 0), (TestFonts.MicroHei, 1)],
            chinese.Select(c => (ResolvedPath(c.File), c.Face)).Order().ToArray());
        Assert.Equal(5, folders.FaceCount);
        // The family is asked for in lower case although the font calls itself "Loma": the lookup
        // ignores case.
        var loma = Assert.Single(folders.OfFamily("loma"));
        Assert.Equal((200, 0, 100), (loma.Weight, loma.Slant, loma.Width));
        Assert.Empty(folders.Covering(0x1F9A0));
    }

    [Fact]
    public void The_folders_read_every_face_as_fontconfig_lists_it()
    {
        // fontconfig is the reference: family, weight, upright or not and width of each face of the system's fonts.
        var psi = new ProcessStartInfo("fc-list") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "-f", "%{file}\t%{family[0]}\t%{weight}\t%{slant}\t%{width}\t%{index}\n" }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // A line that does not parse becomes a default candidate, whose null File the filter below
        // drops.
        var listed = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => Fontconfig.TryParseLine(l, out var c) ? c : default)
            .Where(c => c.File != null && c.IsLoadable && c.File.StartsWith("/usr/share/fonts/", StringComparison.Ordinal))
            .ToList();
        Assert.True(listed.Count >= 4, "fontconfig lists too few fonts to compare with");

        var folders = new FontFolders(["/usr/share/fonts"]);
        foreach (var fc in listed)
        {
            // FirstOrDefault yields a candidate with a null File when nothing matches, which the
            // next line turns into a readable failure.
            var mine = folders.OfFamily(fc.Family).FirstOrDefault(c => c.File == fc.File && c.Face == fc.Face);
            Assert.True(mine.File != null, $"the folders lack {fc.File} face {fc.Face} ({fc.Family})");
            Assert.Equal((fc.Weight, fc.Slant == 0, fc.Width), (mine.Weight, mine.Slant == 0, mine.Width));
        }
    }

    /// <summary>
    /// Weights between two named ones are interpolated: 550 is halfway from 500 to 600, so 100 +
    /// (180 - 100) / 2 = 140. A 7 counts as 700, and 5000 stops at the top of the scale.
    /// </summary>
    [Theory]
    [InlineData(400, 80)]
    [InlineData(700, 200)]
    [InlineData(800, 205)]
    [InlineData(900, 210)]
    [InlineData(100, 0)]
    [InlineData(550, 140)]   // between medium (100) and semibold (180)
    [InlineData(7, 200)]     // old fonts count 1 to 9
    [InlineData(5000, 215)]
    public void OpenType_weights_map_onto_fontconfigs_scale(int openType, int fontconfig) =>
        Assert.Equal(fontconfig, FontconfigScale.Weight(openType));

    /// <summary>
    /// ResolveLinkTarget returns null for a path that is no link, and the path itself is then the
    /// answer.
    /// </summary>
    static string ResolvedPath(string path) => new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
}
