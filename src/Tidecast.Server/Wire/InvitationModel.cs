/*
 * Turns a request body into an invitation record and writes such a record as JSON. TryParse first
 * has the shape read the members, then builds the record and lets WireChecks judge the game and
 * player ids.
 */
using System.Text.Json;

namespace Tidecast.Server.Wire;

/// <summary>The invitation record on the wire: the request of SubmitInvitationCode and the answer of the three invitation calls.</summary>
public sealed record InvitationModel(string GameId, string UserId, int Code, int InvitationFrom, int ActiveUser, int PayUser) : IPlayerRequest
{
    /// <summary>
    /// The order here fixes the indexes used in TryParse: strings and numbers are both looked up by
    /// the member's position, so the numbers start at 2, not 0.
    /// </summary>
    static readonly WireShape Shape = new(
        new("game_id", WireType.String),
        new("user_id", WireType.String),
        new("code", WireType.Int32),
        new("invitation_from", WireType.Int32),
        new("active_user", WireType.Int32),
        new("pay_user", WireType.Int32));

    public static bool TryParse(ReadOnlySpan<byte> body, out InvitationModel model, out string error)
    {
        // Stays null when the shape does not match; after a failed player check it is set, so
        // callers must go by the return value.
        model = null!;
        if (!Shape.TryRead(body, out var v, out error)) return false;
        model = new InvitationModel(v.Strings[0]!, v.Strings[1]!, v.Numbers[2], v.Numbers[3], v.Numbers[4], v.Numbers[5]);
        return WireChecks.Player(model.GameId, model.UserId, out error);
    }

    /// <summary>Compact JSON with the members in wire order.</summary>
    public void WriteTo(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteString("game_id", GameId);
        w.WriteString("user_id", UserId);
        w.WriteNumber("code", Code);
        w.WriteNumber("invitation_from", InvitationFrom);
        w.WriteNumber("active_user", ActiveUser);
        w.WriteNumber("pay_user", PayUser);
        w.WriteEndObject();
    }
}
