using System.Text.Json;

namespace Tidecast.Server.Wire;

/// <summary>The save record on the wire: the request of SubmitData, ReadData, ReadInvitationCode and RecieveInvitationPay, and the answer of the first two.</summary>
public sealed record GameDataModel(string GameId, string UserId, int Version, string Data, int Timestamp) : IPlayerRequest
{
    static readonly WireShape Shape = new(
        new("game_id", WireType.String),
        new("user_id", WireType.String),
        new("version", WireType.Int32),
        new("data", WireType.String),
        new("timestamp", WireType.Int32));

    public static bool TryParse(ReadOnlySpan<byte> body, out GameDataModel model, out string error)
    {
        model = null!;
        if (!Shape.TryRead(body, out var v, out error)) return false;
        model = new GameDataModel(v.Strings[0]!, v.Strings[1]!, v.Numbers[2], v.Strings[3]!, v.Numbers[4]);
        return WireChecks.Player(model.GameId, model.UserId, out error);
    }

    /// <summary>Compact JSON with the members in wire order.</summary>
    public void WriteTo(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteString("game_id", GameId);
        w.WriteString("user_id", UserId);
        w.WriteNumber("version", Version);
        w.WriteString("data", Data);
        w.WriteNumber("timestamp", Timestamp);
        w.WriteEndObject();
    }
}
