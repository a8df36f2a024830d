/*
 * Checks the path from the table sources to the shipped bundle from two sides. JoinedSources
 * applies the joining rule on its own, without the tool's code; one test compares it with what
 * openssl decrypts from the embedded bundle, another with what TableSources produces. The
 * remaining tests feed TableSources small or damaged directories, or check the headers of the
 * shipped tables. After a change to a source, the bundle has to be built again before the openssl
 * test can pass.
 */
using Tidecast.Tests.Shared;
using System.Diagnostics;
using System.Text;
using Tidecast.BundleTool;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.Content;

public class TableBundleTests
{
    /// <summary>The sources joined by the rule: rows by line feeds, sections by tab-backtick-tab, notes and blank lines dropped.</summary>
    static string JoinedSources()
    {
        // The first two characters of the file name are the section number, so "05_hook.tsv" is
        // section 5. Two files with one number would throw here.
        var files = Directory.GetFiles(Repository.Tables, "*.tsv").ToDictionary(f => int.Parse(Path.GetFileName(f)[..2]));
        // Sections 0 to 16 are written even if their files are missing; a file with a higher
        // number makes the list longer.
        int count = Math.Max(17, files.Keys.Max() + 1);
        var sections = new List<string>();
        for (int i = 0; i < count; i++)
        {
            // An empty section holds the place, because sections are found by position and a gap
            // would shift all later tables.
            if (!files.TryGetValue(i, out var file)) { sections.Add(""); continue; }
            var rows = File.ReadAllLines(file).Where(l => l.Trim().Length > 0 && !l.StartsWith('#'));
            sections.Add(string.Join("\n", rows));
        }
        return string.Join("\t`\t", sections);
    }

    [Fact]
    public void The_shipped_bundle_decrypts_with_openssl_to_the_joined_sources()
    {
        var bundle = GameResources.ReadEmbeddedTableBundle();
        // openssl takes the key for -K as hex digits, not as text.
        var hexKey = Convert.ToHexString(Encoding.UTF8.GetBytes(Utility.DataKey));
        // -A makes openssl read the base64 text as one long line.
        var start = new ProcessStartInfo("openssl", ["enc", "-d", "-aes-256-ecb", "-K", hexKey, "-base64", "-A"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var openssl = Process.Start(start)!;
        openssl.StandardInput.Write(bundle);
        // Ends the input; openssl would otherwise keep waiting for more.
        openssl.StandardInput.Close();
        var output = new MemoryStream();
        // Copies raw bytes and does so before waiting for the exit: a full output pipe would stop
        // openssl from finishing.
        openssl.StandardOutput.BaseStream.CopyTo(output);
        var errors = openssl.StandardError.ReadToEnd();
        openssl.WaitForExit();

        Assert.True(openssl.ExitCode == 0, errors);
        Assert.Equal(JoinedSources(), Encoding.UTF8.GetString(output.ToArray()));
    }

    [Fact]
    public void The_tool_joins_the_sources_by_the_same_rule()
    {
        Assert.Equal(JoinedSources(), TableSources.Join(TableSources.Load(Repository.Tables)));
    }

    /// <summary>
    /// The trailing tab in the first case leaves a third cell that is empty. A backtick is part of
    /// the section separator, so it may not stand in a cell. The last two names lack the two digits
    /// that give a section its place.
    /// </summary>
    [Theory]
    [InlineData("04_profile.tsv", "1\t2\t\n", "empty cell")]
    [InlineData("04_profile.tsv", "1\t`\t3\n", "backtick")]
    [InlineData("4_profile.tsv", "1\n", "two-digit section number")]
    [InlineData("profile.tsv", "1\n", "two-digit section number")]
    public void The_tool_refuses_sources_the_game_would_misread(string name, string content, string reason)
    {
        using var dir = new TempDirectory();
        File.WriteAllText(Path.Combine(dir.Path, name), content);
        var e = Assert.Throws<InvalidDataException>(() => TableSources.Load(dir.Path));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void The_tool_fills_missing_sections_and_drops_notes()
    {
        using var dir = new TempDirectory();
        // Mixes Windows line ends, a note and a blank line, none of which may reach the rows.
        File.WriteAllText(Path.Combine(dir.Path, "05_hook.tsv"), "# id\tcapacity\r\n3\t3\t40\t4\r\n\r\n4\t4\t46\t-1\r\n");
        File.WriteAllText(Path.Combine(dir.Path, "18_extra.tsv"), "x\n");

        var sections = TableSources.Load(dir.Path);

        // The highest file number is 18 and counting starts at 0, which makes 19.
        Assert.Equal(19, sections.Count);
        Assert.Equal(new[] { "3\t3\t40\t4", "4\t4\t46\t-1" }, sections[5]);
        Assert.Empty(sections[4]);
        Assert.Equal(new[] { "x" }, sections[18]);
    }

    /// <summary>Tests change cells by the header's column names, so a header must name exactly the columns of its rows.</summary>
    [Fact]
    public void Each_shipped_table_names_every_column_of_its_rows_in_its_header()
    {
        var sections = TableSources.Load(Repository.Tables);
        foreach (var (section, names) in TableSources.ColumnNames(Repository.Tables))
        {
            Assert.True(names.Length > 0, $"section {section} has no header");
            Assert.Equal("id", names[0]);
            Assert.Equal(names.Length, names.Distinct().Count());
            // Splitting keeps empty cells, so a stray tab in a row shows up as one cell too many.
            foreach (var row in sections[section])
                Assert.True(row.Split('\t').Length == names.Length, $"section {section}, row {row.Split('\t')[0]}: {row.Split('\t').Length} cells under {names.Length} names");
        }
    }

    [Fact]
    public void The_tool_refuses_two_files_for_one_section()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(Path.Combine(dir.Path, "05_hook.tsv"), "1\n");
        // The names differ but the number is the same, so one table would hide the other if this
        // were accepted.
        File.WriteAllText(Path.Combine(dir.Path, "05_hooks.tsv"), "1\n");
        Assert.Throws<InvalidDataException>(() => TableSources.Load(dir.Path));
    }
}
