using System.Text.Json;
using System.Text.RegularExpressions;
using OviGame;

namespace Tidecast.BundleTool;

/// <summary>
/// The table sources: one tab-separated file per bundle section, named by its section number and meaning
/// ("04_profile.tsv"). Lines that start with "#" are notes for the people editing the tables (column names) and
/// blank lines are dropped; the other lines are the rows. Sections without a file are empty.
/// </summary>
public static class TableSources
{
    static readonly Regex SourceName = new(@"^(\d{2})_[A-Za-z0-9_]+\.tsv$", RegexOptions.CultureInvariant);

    /// <summary>Rows of each section, by section number, from 0 to the highest (at least the 17 the game reads).</summary>
    public static List<List<string>> Load(string directory)
    {
        var bySection = Files(directory);
        int count = Math.Max(TableBundle.MinimumSections, bySection.Count == 0 ? 0 : bySection.Keys.Max() + 1);
        var sections = new List<List<string>>(count);
        for (int i = 0; i < count; i++)
            sections.Add(bySection.TryGetValue(i, out var path) ? ReadRows(path) : new List<string>());
        return sections;
    }

    /// <summary>
    /// The column names of each section that has a file, from the file's first "#" line (the names, tab-separated);
    /// empty for a file without one.
    /// </summary>
    public static Dictionary<int, string[]> ColumnNames(string directory)
    {
        var names = new Dictionary<int, string[]>();
        foreach (var (section, path) in Files(directory))
        {
            var header = File.ReadLines(path).FirstOrDefault(line => line.StartsWith('#'));
            names[section] = header == null ? [] : header.TrimStart('#').Trim().Split('\t');
        }
        return names;
    }

    static SortedDictionary<int, string> Files(string directory)
    {
        var bySection = new SortedDictionary<int, string>();
        foreach (var path in Directory.GetFiles(directory, "*.tsv"))
        {
            var name = Path.GetFileName(path);
            var match = SourceName.Match(name);
            if (!match.Success) throw new InvalidDataException($"{name}: a table file is named by its two-digit section number, as in 04_profile.tsv");
            int section = int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            if (!bySection.TryAdd(section, path))
                throw new InvalidDataException($"{name}: section {section} already comes from {Path.GetFileName(bySection[section])}");
        }
        return bySection;
    }

    static List<string> ReadRows(string path)
    {
        var rows = new List<string>();
        var lines = File.ReadAllText(path).Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n].TrimEnd('\r');
            if (line.Trim().Length == 0 || line.StartsWith('#')) continue;
            Check(line, $"{Path.GetFileName(path)}:{n + 1}");
            rows.Add(line);
        }
        return rows;
    }

    /// <summary>
    /// The game trims each row, so an empty last cell would vanish and make the row short; a cell holding only a
    /// backtick would let a row run into the section separator; and a number no float can hold (1e39, NaN) would load
    /// as one that no save can write. All are refused here rather than at the game's boot.
    /// </summary>
    static void Check(string row, string where)
    {
        if (row.EndsWith('\t') || row.EndsWith(' ')) throw new InvalidDataException($"{where}: the row ends with white space or an empty cell");
        var cells = row.Split('\t');
        for (int column = 0; column < cells.Length; column++)
        {
            var cell = cells[column];
            if (cell == "`") throw new InvalidDataException($"{where}: a cell may not be a single backtick");
            if (HoldsOutOfRangeNumber(cell.Trim()))
                throw new InvalidDataException($"{where}: row \"{cells[0]}\", column {column}: \"{cell}\" is beyond the range of a float");
        }
    }

    // A plain number, or a number inside a JSON array cell such as [0.05,1e39].
    static bool HoldsOutOfRangeNumber(string cell)
    {
        if (TableNumber.IsOutOfRange(cell)) return true;
        if (!cell.StartsWith('[')) return false;
        try
        {
            using var array = JsonDocument.Parse(cell);
            if (array.RootElement.ValueKind != JsonValueKind.Array) return false;
            foreach (var element in array.RootElement.EnumerateArray())
                if (element.ValueKind == JsonValueKind.Number && TableNumber.IsOutOfRange(element.GetRawText())) return true;
        }
        catch (JsonException)
        {
            // not an array at all: the game's loader names that cell
        }
        return false;
    }

    /// <summary>The bundle's plaintext: rows joined by line feeds, sections by tab, backtick, tab.</summary>
    public static string Join(List<List<string>> sections) =>
        string.Join(TableBundle.SectionSeparator, sections.Select(rows => string.Join("\n", rows)));
}
