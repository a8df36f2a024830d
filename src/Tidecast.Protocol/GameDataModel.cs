using System.Text.Json;

namespace Tidecast.Protocol;

/// <summary>
/// The save record: the request of SubmitData, ReadData, ReadInvitationCode and RecieveInvitationPay, and the answer
/// of the first two. Written as compact JSON with every field in order.
/// </summary>
public sealed class GameDataModel : PlayerRecord
{
    public int version;
    public string data = "";
    public int timestamp;

    static readonly WireShape Shape = new(
        new("game_id", WireType.String),
        new("user_id", WireType.String),
        new("version", WireType.Int32),
        new("data", WireType.String),
        new("timestamp", WireType.Int32));

    public void WriteTo(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteString("game_id", game_id ?? "");
        w.WriteString("user_id", user_id ?? "");
        w.WriteNumber("version", version);
        w.WriteString("data", data ?? "");
        w.WriteNumber("timestamp", timestamp);
        w.WriteEndObject();
    }

    public string ToJson() => WireJson.Write(WriteTo);

    /// <summary>
    /// A request read strictly: one object with each member exactly once, of its type, and nothing else; false with
    /// the reason otherwise.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<byte> body, out GameDataModel model, out string error)
    {
        model = null!;
        if (!Shape.TryRead(body, out var v, out error)) return false;
        model = new GameDataModel { game_id = v.Strings[0]!, user_id = v.Strings[1]!, version = v.Numbers[2], data = v.Strings[3]!, timestamp = v.Numbers[4] };
        return true;
    }

    /// <summary>
    /// An answer read leniently, by member name, a missing member taking 0 or the empty string; none when the text is
    /// empty or the JSON null. Throws <see cref="JsonException"/> for text that is not JSON and
    /// <see cref="FormatException"/> for JSON that is not such a record.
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
            game_id = LenientMembers.String(o, "game_id"),
            user_id = LenientMembers.String(o, "user_id"),
            version = LenientMembers.Int(o, "version"),
            data = LenientMembers.String(o, "data"),
            timestamp = LenientMembers.Int(o, "timestamp"),
        };
    }
}
