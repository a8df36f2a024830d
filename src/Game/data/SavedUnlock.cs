/// <summary>
/// The one saved field most records have: "unlock", in the record's own file (read at start-up when the file exists,
/// written with the table's value when it does not).
/// </summary>
sealed class SavedUnlock
{
    readonly string jsonFilePath;

    public SavedUnlock(string filePrefix, string id, int tableValue)
    {
        Value = tableValue;
        jsonFilePath = RecordFile.PathOf(filePrefix, id);
        RecordFile.Open(jsonFilePath, Read, Save);
    }

    public int Value;

    public void Save() => RecordFile.Write(jsonFilePath, JsonText.Object(w => w.WriteNumber("unlock", Value)));

    public void Read()
    {
        using var file = RecordFile.ReadObject(jsonFilePath);
        Value = JsonValues.IntOrZero(file.RootElement, "unlock");
    }
}
