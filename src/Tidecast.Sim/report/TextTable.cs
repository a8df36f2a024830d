/*
 * Collects rows of text and lays them out only in ToString, because a column's width depends on
 * its longest cell. The header is simply row 0, so it counts towards the widths too.
 */
using System.Text;

namespace Tidecast.Sim;

/// <summary>A plain text table: a header row and right-aligned columns (the first left-aligned).</summary>
public sealed class TextTable
{
    readonly List<string[]> rows = new();

    public TextTable(params string[] header) => rows.Add(header);

    public void Add(params string[] cells) => rows.Add(cells);

    public override string ToString()
    {
        int columns = rows.Max(r => r.Length);
        var widths = new int[columns];
        foreach (var r in rows)
            for (int c = 0; c < r.Length; c++) widths[c] = Math.Max(widths[c], r[c].Length);
        var sb = new StringBuilder();
        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            for (int c = 0; c < columns; c++)
            {
                // Rows may differ in length; missing cells print as blanks.
                string cell = c < r.Length ? r[c] : "";
                if (c > 0) sb.Append("  ");
                sb.Append(c == 0 ? cell.PadRight(widths[c]) : cell.PadLeft(widths[c]));
            }
            sb.Append('\n');
            // The rule spans the columns and the two-space gaps: widths 4, 3 and 5 give 12 + 4 =
            // 16 dashes.
            if (i == 0) sb.Append(new string('-', widths.Sum() + 2 * (columns - 1))).Append('\n');
        }
        return sb.ToString();
    }
}
