using System.Text.Json;

/// <summary>
/// The save record exchanged with the game server. Written as compact JSON with every field in order; read by
/// field name, a missing field taking 0 or the empty string.
/// </summary>
public sealed class GameDataModel
{
    public string game_id = "";
    public string user_id = "";
    public int version;
    public string data = "";
    public int timestamp;

    public string ToJson() => JsonText.Object(w =>
    {
        w.WriteString("game_id", game_id ?? "");
        w.WriteString("user_id", user_id ?? "");
        w.WriteNumber("version", version);
        w.WriteString("data", data ?? "");
        w.WriteNumber("timestamp", timestamp);
    });

    /// <summary>
    /// The record in a response; none when the text is empty or the JSON null. Throws <see cref="JsonException"/> for
    /// text that is not JSON and <see cref="FormatException"/> for JSON that is not such a record.
    /// </summary>
    public static GameDataModel? FromJson(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        using var doc = JsonDocument.Parse(text);
        var o = doc.RootElement;
        if (o.ValueKind == JsonValueKind.Null) return null;
        if (o.ValueKind != JsonValueKind.Object) throw new FormatException("the answer is not a JSON object");
        return new GameDataModel
        {
            game_id = WireFields.String(o, "game_id"),
            user_id = WireFields.String(o, "user_id"),
            version = WireFields.Int(o, "version"),
            data = WireFields.String(o, "data"),
            timestamp = WireFields.Int(o, "timestamp"),
        };
    }
}
