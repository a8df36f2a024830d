/// <summary>A game-server request name and the address it is sent to.</summary>
public sealed class NetworkData
{
    public static bool autoSave { get => AutoSaveSwitch<NetworkData>.Value; set => AutoSaveSwitch<NetworkData>.Value = value; }

    public string id;
    public string url;

    public NetworkData(string row)
    {
        var r = new TableRow(row, 2, nameof(NetworkData));
        id = r.String(0);
        url = r.String(1);
    }
}
