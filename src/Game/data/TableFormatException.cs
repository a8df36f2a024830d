/// <summary>A table of the bundle that cannot be read: a short row, a cell that does not parse, or a repeated id.</summary>
public sealed class TableFormatException : FormatException
{
    public TableFormatException(string table, string detail, Exception? inner = null)
        : base(table + ": " + detail, inner)
    {
        Table = table;
    }

    /// <summary>The record type whose table failed ("FishData").</summary>
    public string Table { get; }
}
