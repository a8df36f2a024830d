using System.Globalization;
using OviGame;

/// <summary>
/// One row of a table split into its cells at tabs, with the cell rules every table shares: strings as they are,
/// decimal integers with optional sign and white space around them, floats with "." as the decimal point, and
/// JSON arrays of numbers. Cells beyond the last column read are ignored.
/// </summary>
readonly struct TableRow
{
    readonly string[] cells;
    readonly string table;

    public TableRow(string row, int columns, string table)
    {
        cells = row.Split('\t');
        this.table = table;
        if (cells.Length < columns)
            throw new TableFormatException(table, $"row \"{row}\" has {cells.Length} cells, {columns} expected");
    }

    public string String(int column) => cells[column];

    public int Int(int column) =>
        int.TryParse(cells[column], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw Bad(column, "a 32-bit integer");

    public long Long(int column) =>
        long.TryParse(cells[column], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw Bad(column, "a 64-bit integer");

    public float Float(int column) =>
        TableNumber.TryParseFloat(cells[column], out var v) ? v : throw Bad(column, "a number a float can hold");

    public int[] IntArray(int column) => Array<int[]>(column, "a JSON array of integers");

    public float[] FloatArray(int column)
    {
        const string expected = "a JSON array of numbers a float can hold";
        var values = Array<float[]>(column, expected);
        foreach (var v in values)
            if (!float.IsFinite(v)) throw Bad(column, expected);
        return values;
    }

    T Array<T>(int column, string expected) where T : class
    {
        try
        {
            return JsonUtil.FromJson<T>(cells[column]) ?? throw Bad(column, expected);
        }
        catch (System.Text.Json.JsonException e)
        {
            throw Bad(column, expected, e);
        }
    }

    TableFormatException Bad(int column, string expected, Exception? inner = null) =>
        new(table, $"row \"{cells[0]}\", column {column}: \"{cells[column]}\" is not {expected}", inner);
}
