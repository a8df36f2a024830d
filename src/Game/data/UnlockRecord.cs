/// <summary>
/// What the maps, fish, boats and bosses share: one saved field, "unlock", kept in the record's own file (read at
/// start-up when the file exists, written with the table's value when it does not), and the record type's
/// class-wide automatic-save switch.
/// </summary>
public abstract class UnlockRecord<TRecord> where TRecord : UnlockRecord<TRecord>
{
    public static bool autoSave { get => AutoSaveSwitch<TRecord>.Value; set => AutoSaveSwitch<TRecord>.Value = value; }

    string? jsonFilePath;
    int unlock;

    /// <summary>
    /// The last step of the row constructor, once the id is known: takes the table's value, then the saved one when
    /// the record's file can be read (or writes the file when it cannot).
    /// </summary>
    protected void OpenFile(string filePrefix, string id, int tableValue)
    {
        unlock = tableValue;
        jsonFilePath = RecordFile.PathOf(filePrefix, id);
        RecordFile.Open(jsonFilePath, Read, Save);
    }

    /// <summary>1 when unlocked; every write saves the file (while <see cref="autoSave"/> is on), even an unchanged value.</summary>
    public int Unlock
    {
        get => unlock;
        set
        {
            unlock = value;
            if (autoSave) Save();
        }
    }

    public void Save() => RecordFile.Write(FilePath, JsonText.Object(w => w.WriteNumber("unlock", unlock)));

    public void Read()
    {
        using var file = RecordFile.ReadObject(FilePath);
        unlock = JsonValues.IntOrZero(file.RootElement, "unlock");
    }

    /// <summary>Unlocks each locked record that <paramref name="reached"/> accepts (each write saves); the number unlocked.</summary>
    public static int UnlockWhere(List<TRecord> records, Func<TRecord, bool> reached)
    {
        int unlocked = 0;
        foreach (var record in records)
        {
            if (record.Unlock != 0 || !reached(record)) continue;
            record.Unlock = 1;
            unlocked++;
        }
        return unlocked;
    }

    /// <summary>The table's part of the cloud snapshot: {"Unlock": n} per record, in list order.</summary>
    public static string SnapshotOf(List<TRecord> records) => JsonText.Array(records, (w, r) => w.WriteNumber(SnapshotMembers.Unlock, r.Unlock));

    /// <summary>Restores the table from its part of the cloud snapshot, through <see cref="Unlock"/> (which saves).</summary>
    public static void RestoreSnapshot(string table, string json, List<TRecord> records) =>
        SnapshotTable.Restore(table, json, records, e => JsonValues.Int(JsonValues.Required(e, SnapshotMembers.Unlock)), (r, v) => r.Unlock = v);

    string FilePath => jsonFilePath ?? throw new InvalidOperationException(typeof(TRecord).Name + ": the row constructor did not open the save file");
}
