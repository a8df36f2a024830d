/// <summary>Turns one section of the bundle into a table: a list in row order and a dictionary by id.</summary>
static class TableParser
{
    /// <summary>
    /// Rows are separated by line feeds and trimmed of white space at both ends (so a carriage return goes too);
    /// rows left empty are skipped. A repeated id ends the load.
    /// </summary>
    public static void Generate<TRecord, TKey>(string text, string table, Func<string, TRecord> create, Func<TRecord, TKey> idOf,
        out List<TRecord> list, out Dictionary<TKey, TRecord> dictionary) where TKey : notnull
    {
        list = new List<TRecord>();
        foreach (var piece in text.Split('\n'))
        {
            var row = piece.Trim();
            if (row.Length == 0) continue;
            list.Add(create(row));
        }
        dictionary = new Dictionary<TKey, TRecord>(list.Count);
        foreach (var record in list)
            if (!dictionary.TryAdd(idOf(record), record))
                throw new TableFormatException(table, $"id \"{idOf(record)}\" appears twice");
    }
}
