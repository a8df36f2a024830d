namespace Tidecast.Tests;

/// <summary>
/// The game as a Windows or macOS player starts it: no fontconfig. Every text of every language table is drawn in
/// the fonts the game ships, and the home screen in Chinese, Thai and Russian is kept in tidecast-fonts in the
/// temporary folder for a person to look at.
/// </summary>
public sealed class FontWindowTests : IDisposable
{
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "tidecast-fonts");
    static readonly string[] Languages = ["EN", "CN", "FR", "GE", "IT", "RU", "SP", "PT", "TA", "TK"];
    static readonly string[] Fontconfig = ["fc-list", "fc-match", "fc-query", "fc-scan", "fc-cat", "fc-pattern", "fc-cache", "fc-conflist", "fc-validate"];
    // What the game logs when a character has no font, falls to Raylib's pixel font, or a shipped font is missing.
    static readonly string[] Faults = ["drawn as '?'", "built-in font", "shipped font"];

    readonly List<string> folders = new();

    public void Dispose()
    {
        foreach (var f in folders) Directory.Delete(f, true);
    }

    string DataFolder()
    {
        var dir = Directory.CreateTempSubdirectory("tidecast-fonts").FullName;
        folders.Add(dir);
        return dir;
    }

    [Fact]
    public void Without_fontconfig_every_text_of_the_ten_tables_is_drawn_in_the_shipped_fonts()
    {
        using var tools = new HiddenTools(Fontconfig);
        // Thirteen windows at once, each on a screen of its own so that none loses the focus (which pauses it), and
        // with two software-drawing threads each so that they do not starve one another.
        var screens = new List<VirtualScreen>();
        Dictionary<string, string> Environment()
        {
            var screen = new VirtualScreen();
            screens.Add(screen);
            return new Dictionary<string, string>(tools.Environment) { ["DISPLAY"] = screen.Display, ["LP_NUM_THREADS"] = "2" };
        }
        Assert.False(File.Exists(Path.Combine(tools.Path, "fc-list")));
        Assert.True(File.Exists(Path.Combine(tools.Path, "sh")), "the hidden PATH lost the other programs");
        Directory.CreateDirectory(Folder);

        var sheets = new List<(string Language, GameProcess Game)>();
        var homes = new List<(string Language, GameProcess Game, string Shot)>();
        try
        {
            foreach (var language in Languages)
                sheets.Add((language, new GameProcess(DataFolder(), Environment(),
                    "--window", "540x960", "--language", language, "--showcase", "texts", "--exit-after", "300")));
            foreach (var language in new[] { "CN", "TA", "RU" })
            {
                // Shot into the game's own folder (another test run may be writing the kept copy), then kept.
                var data = DataFolder();
                var shot = Path.Combine(data, $"home-{language}.png");
                homes.Add((language, new GameProcess(data, Environment(), "--window", "540x960", "--language", language,
                    "--fixed-step", "--screenshot-after", "6", shot, "--exit-after", "300"), shot));
            }

            foreach (var (language, game) in sheets) game.WaitForOutput(TextShowcase.AllShownLine, TimeSpan.FromSeconds(180));
            foreach (var (language, game, shot) in homes)
            {
                game.WaitForFile(shot, TimeSpan.FromSeconds(180));
                File.Copy(shot, Path.Combine(Folder, $"home-{language}.png"), overwrite: true);
            }

            var faults = new List<string>();
            foreach (var (language, game) in sheets.Concat(homes.Select(h => (h.Language, h.Game))))
                foreach (var line in game.Output.Split('\n'))
                    if (Faults.Any(f => line.Contains(f, StringComparison.Ordinal))) faults.Add($"{language}: {line.Trim()}");
            Assert.True(faults.Count == 0, string.Join('\n', faults));
            // Each sheet went through its whole table (English fills in ids a table lacks).
            foreach (var (language, game) in sheets)
                Assert.Matches($@"\[Texts\] \d+ texts of {language} on \d+ pages", game.Output);
        }
        finally
        {
            foreach (var (_, game) in sheets) game.Dispose();
            foreach (var (_, game, _) in homes) game.Dispose();
            foreach (var screen in screens) screen.Dispose();
        }
    }
}
