using System.Text.Json;

/// <summary>Restoring one table of the cloud snapshot: a JSON array with one object per record, in list order.</summary>
static class SnapshotTable
{
    /// <summary>
    /// Reads every element first, so a malformed array changes nothing; then assigns element k to record k through its
    /// properties (which save). An array longer than the table restores every record and stops there; a shorter one
    /// leaves the remaining records as they are. Any error ends this table's restore and is only logged.
    /// </summary>
    /// <returns>Whether the table was restored.</returns>
    public static bool Restore<TRecord, TValue>(string table, string json, List<TRecord> records,
        Func<JsonElement, TValue> read, Action<TRecord, TValue> apply)
    {
        try
        {
            var values = new List<TValue>();
            using (var document = JsonDocument.Parse(json))
            {
                if (document.RootElement.ValueKind != JsonValueKind.Array) throw new FormatException("not a JSON array");
                foreach (var element in document.RootElement.EnumerateArray())
                {
                    if (element.ValueKind != JsonValueKind.Object) throw new FormatException("an element is not an object");
                    values.Add(read(element));
                }
            }
            int count = Math.Min(values.Count, records.Count);
            for (int k = 0; k < count; k++) apply(records[k], values[k]);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"cloud snapshot: the {table} table was not restored ({e.Message})");
            return false;
        }
    }
}
