/*
 * Follows font discovery from raw text to a chosen file. Fontconfig.TryParseLine turns a
 * tab-separated line into a FontCandidate, PickBest ranks such candidates, and FontDiscovery
 * gathers them from fontconfig or, when its tool cannot be run, from font folders. The parsing and
 * ranking tests use invented paths and touch no files, while the last test asks the machine's own
 * fontconfig and needs the Droid font installed.
 */
using Tidecast.Tests.Shared;

namespace Tidecast.Engine.Raylib.Tests.Text;

public sealed class FontDiscoveryTests
{
    /// <summary>
    /// The fields are file, family, weight, slant, width and an optional face index. A variable
    /// font's range counts as its lower end, so [100 900] gives 100. Empty fields become weight 80,
    /// slant 0 and width 100, and a missing index means face 0.
    /// </summary>
    [Theory]
    [InlineData("/f/DejaVuSans-Bold.ttf\tDejaVu Sans\t200\t0\t100", "/f/DejaVuSans-Bold.ttf", "DejaVu Sans", 200, 0, 100, 0)]
    [InlineData("/f/Var.ttf\tInter\t[100 900]\t0\t[75 100]", "/f/Var.ttf", "Inter", 100, 0, 75, 0)]
    [InlineData("/f/X.otf\tX\t\t\t", "/f/X.otf", "X", 80, 0, 100, 0)]
    [InlineData("/f/Cjk.ttc\tCjk SC\t200\t0\t100\t2", "/f/Cjk.ttc", "Cjk SC", 200, 0, 100, 2)]
    public void Fontconfig_lines_parse_into_candidates(string line, string file, string family, int weight, int slant, int width, int face = 0)
    {
        Assert.True(Fontconfig.TryParseLine(line, out var c));
        Assert.Equal(new FontCandidate(file, family, weight, slant, width, face), c);
    }

    /// <summary>
    /// A line needs a path and further fields after it: the second case has no tab at all, the
    /// third has nothing before its first tab.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/only/a/path.ttf")]
    [InlineData("\tFamily\t80\t0\t100")]
    public void Broken_lines_are_skipped(string line) => Assert.False(Fontconfig.TryParseLine(line, out _));

    /// <summary>
    /// The numbers are weight, slant and width, in that order. The Sans variants differ from Bold
    /// in a single number each, so a case in Picks can set one criterion against another.
    /// </summary>
    static readonly FontCandidate Book = new("/f/Sans.ttf", "Sans", 80, 0, 100);
    static readonly FontCandidate Bold = new("/f/Sans-Bold.ttf", "Sans", 200, 0, 100);
    static readonly FontCandidate BoldOblique = new("/f/Sans-BoldOblique.ttf", "Sans", 200, 110, 100);
    static readonly FontCandidate CondensedBold = new("/f/SansCondensed-Bold.ttf", "Sans", 200, 0, 87);
    static readonly FontCandidate Collection = new("/f/Cjk-Bold.ttc", "Cjk", 200, 0, 100);
    static readonly FontCandidate CollectionSecondFace = new("/f/Cjk-Bold.ttc", "Cjk", 200, 0, 100, 1);
    static readonly FontCandidate Bitmap = new("/f/Old.pcf", "Old", 200, 0, 100);
    static readonly FontCandidate Rounded = new("/f/Rounded.ttf", "Rounded", 80, 0, 100);

    /// <summary>
    /// Columns are the candidates, the wanted weight, the preferred families (null for no
    /// preference) and the expected file (null when nothing is usable). CondensedBold, for example,
    /// meets weight 200 exactly, yet its width of 87 loses to Book, which is 120 off in weight.
    /// </summary>
    public static TheoryData<FontCandidate[], int, string[]?, string?> Picks => new()
    {
        { [Book, Bold, BoldOblique, CondensedBold], 200, null, Bold.File },          // upright, normal width, bold
        { [BoldOblique, Book], 200, null, Book.File },                               // upright beats the weight
        { [CondensedBold, Book], 200, null, Book.File },                             // normal width beats the weight
        { [Book, Bold], 80, null, Book.File },
        { [CollectionSecondFace, Book, Collection], 200, null, Collection.File },    // a face of a collection, the first
        { [Bitmap], 200, null, null },                                               // bitmap formats never load
        { [Bold, Rounded], 200, ["Rounded", "Sans"], Rounded.File },                 // family order first
        { [], 200, null, null },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void The_best_file_is_upright_normal_width_and_closest_in_weight(FontCandidate[] candidates, int weight, string[]? families, string? expected)
    {
        Assert.Equal(expected, FontDiscovery.PickBest(candidates, weight, families)?.File);
    }

    [Fact]
    public void Without_fontconfigs_tools_the_font_folders_answer()
    {
        using var log = new LogCapture();
        var fontconfig = new Fontconfig("fc-list-not-installed");
        var discovery = new FontDiscovery(fontconfig, new FontFolders([TestFonts.Folder(TestFonts.MicroHei, TestFonts.LomaBold)]));
        // The collection holds two faces with this character, and each is a candidate of its own.
        // Sorting keeps the test independent of the order in which they are found.
        Assert.Equal([0, 1], discovery.Covering(0x4E2D).Select(c => c.Face).Order().ToArray());
        Assert.False(fontconfig.Available);
        Assert.Equal("Loma-Bold.ttf", Path.GetFileName(Assert.Single(discovery.OfFamily("Loma")).File));
        // Two queries have run by now, yet the notice may appear only once. The lock keeps the
        // list from changing while it is searched.
        lock (log.Lines) Assert.Single(log.Lines, l => l.Message.Contains("fontconfig (fc-list-not-installed) is not available") && l.Message.Contains("font folders"));
    }

    [Fact]
    public void Fontconfig_finds_fonts_by_the_characters_they_cover()
    {
        var found = new FontDiscovery().Covering(0x4E2D);
        // This also proves that the list is not empty, without which Assert.All below would pass
        // on nothing.
        Assert.Contains(found, c => c.File == TestFonts.Droid);
        Assert.All(found, c => Assert.True(c.IsLoadable));
    }
}
